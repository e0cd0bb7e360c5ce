/*
 * Switches from another screen to a club menu, resuming the music and setting the hall background
 * before the base class makes the change. LeftBy takes the screen to leave from the call, and
 * Leave decides whether that screen is removed or hidden. A null call names no screen, so SetUp
 * records the home panel as the last one.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.Table.Setup;

namespace Tablorn.Game.Modes.Versus.Clubs;

/// <summary>Opens a club menu. A game that is left for it is removed with its table; any other screen is hidden.</summary>
public abstract class ClubMenuCommand(string panel) : ScreenCommand<ClubMenu, ClubMenuCall?>(panel, Leaving.Hide)
{
    protected override void Execute(ClubMenuCall? call)
    {
        SoundManage.instance.ResumeMusic();
        Facade.Send(NoticeType.BG_CHANGE, Background.Hall);
        base.Execute(call);
    }

    protected sealed override string? LeftBy(ClubMenuCall? call) => call?.Left;

    protected override void Leave(string left)
    {
        var hasTable = left is PanelNames.PVP_START or PanelNames.PVP_CHAMPIONSHIP;
        if (hasTable)
            Facade.Send(RemoveGamePlayCommand.REMOVE_GAME_PLAY);

        // The PL_REALPVP_GAME panel is removed too, but without REMOVE_GAME_PLAY, which goes out
        // for the two panels counted as having a table.
        if (hasTable || left == UIPageNameConstant.PL_REALPVP_GAME)
            UILayer.instance.removePanel(left);
        else
            base.Leave(left);
    }

    protected override void SetUp(ClubMenu script, ClubMenuCall? call) =>
        script.saveLastPanel(call?.Left ?? UILayer.HomePanel);
}
