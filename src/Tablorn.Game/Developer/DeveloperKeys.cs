using Tablorn.Engine.Input;
using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using static Tablorn.Game.App.GlobalDef;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Developer;

/// <summary>
/// The keys of the developer tools: F10 the diagnostics, F11 the log console, F12 the developer panel. They answer only in a run that was
/// started for a developer.
/// </summary>
public sealed class DeveloperKeys : Component
{
    private static UILayer Layer => UILayer.instance;

    protected override void OnUpdate()
    {
        if (!DeveloperAccess.IsGranted)
            return;

        if (Keyboard.Current.WasPressed(Key.F10))
            Toggle(GUIManager.PanelName);

        if (Keyboard.Current.WasPressed(Key.F11))
            ToggleConsole();
        else if (Layer.Find<DisplayDebug>(DisplayDebug.PanelName) is { Node.Active: false, HasNews: true })
            Layer.showPanel(DisplayDebug.PanelName);

        if (Keyboard.Current.WasPressed(Key.F12))
        {
            var isOpen = Layer.isDisplayPanel(GMPanelScript.PanelName);
            Facade.Send(GMPanelCommand.GM_PANEL, new GMPanelCall(Show: !isOpen, MenuFor(TableMode)));
        }
    }

    /// <summary>The panel's tools for the table in play: a level's, a match's, or else the account's.</summary>
    private static int MenuFor(kBattleModelType table) =>
        table switch
        {
            kBattleModelType.kPve => GMPanelCall.LevelMenu,
            kBattleModelType.kPvp or kBattleModelType.kRealPvp => GMPanelCall.MatchMenu,
            _ => GMPanelCall.AccountMenu,
        };

    private static void Toggle(string panel)
    {
        if (!Layer.existPanel(panel))
            Layer.addPanel(panel);
        else if (Layer.isDisplayPanel(panel))
            Layer.hidePanel(panel);
        else
            Layer.showPanel(panel);
    }

    private static void ToggleConsole()
    {
        if (!Layer.existPanel(DisplayDebug.PanelName))
            Layer.addPanel(DisplayDebug.PanelName);
        else if (Layer.isDisplayPanel(DisplayDebug.PanelName))
            Layer.Find<DisplayDebug>(DisplayDebug.PanelName)?.backBtn();
        else
            Layer.showPanel(DisplayDebug.PanelName);
    }
}
