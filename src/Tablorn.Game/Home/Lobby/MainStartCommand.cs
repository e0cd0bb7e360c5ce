using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Offline;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Table.Setup;

namespace Tablorn.Game.Home.Lobby;

/// <summary>Opens the home screen, and disposes of the screen that the body names.</summary>
public sealed class MainStartCommand() : ScreenCommand<MenuPanelScript>(MenuPanelScript.PanelName, Leaving.Remove)
{
    protected override void Leave(string left)
    {
        if (left is PanelNames.PVP_START or PanelNames.PVP_CHAMPIONSHIP or PanelNames.LUCKY_SHOT_START)
            Facade.Send(RemoveGamePlayCommand.REMOVE_GAME_PLAY);

        if (left == PanelNames.UI_RECHARGE_PANEL)
            UILayer.instance.hidePanel(left);
        else
            base.Leave(left);
    }

    protected override void SetUp(MenuPanelScript script, string? left)
    {
        HideScreensBehind();
        Facade.Send(NoticeType.BG_CHANGE, Background.Hall);
    }

    /// <summary>
    /// Home is where every way back ends: a full screen that a chain of shops and dialogs left showing must not stay
    /// behind it. The screens stay cached, as a hidden one does.
    /// </summary>
    private static void HideScreensBehind()
    {
        var screens = UtilTransform
            .instance.getUIRoot()
            .Children.Where(panel =>
                panel.Active
                && panel.Name.EndsWith("Panel", StringComparison.Ordinal)
                && panel.Name
                    is not MenuPanelScript.PanelName
                        and not PanelNames.SEND_NOTIFY
                        and not NoNetWorkPanelScript.PanelName
            )
            .Select(panel => panel.Name)
            .ToList();
        foreach (var screen in screens)
            UILayer.instance.hidePanel(screen);
    }
}
