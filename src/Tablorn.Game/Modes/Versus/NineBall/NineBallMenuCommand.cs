/*
 * Takes down the table and both nine-ball panels before it sends MAIN_START, so that nothing of
 * the game is left over the home screen. The exit dialog and an abandoned search both end up here,
 * so it clears the panels without asking which one is showing.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Table.Setup;

namespace Tablorn.Game.Modes.Versus.NineBall;

/// <summary>Leaves nine-ball. It has no club menu, so the way leads home.</summary>
public sealed class NineBallMenuCommand : Command
{
    [Runs<NineBallMenuCommand>(ByName = true)]
    public static readonly Notice PVP_NINEBALL_MENU = new(PanelNames.PVP_NINEBALL_MENU);

    protected override void Execute()
    {
        Facade.Send(NoticeType.BG_CHANGE, Background.Hall);
        Facade.Send(RemoveGamePlayCommand.REMOVE_GAME_PLAY);
        UILayer.instance.removePanel(NineBallGamePanelScript.PanelName);
        UILayer.instance.removePanel(NineBallResultPanelScript.PanelName);
        Facade.Send(CommandType.MAIN_START, null);
    }
}
