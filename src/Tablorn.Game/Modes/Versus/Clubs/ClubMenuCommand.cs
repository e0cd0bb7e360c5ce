using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;

namespace Tablorn.Game.Modes.Versus.Clubs;

/// <summary>Opens a club menu. A game that is left for it is removed with its table; any other screen is hidden.</summary>
public abstract class ClubMenuCommand(string panel) : ScreenCommand<ClubMenu>(panel, Leaving.Hide)
{
    public override void Execute(Notification notification)
    {
        SoundManage.instance.ResumeMusic();
        Facade.Send(NoticeType.BG_CHANGE, Background.Hall);
        base.Execute(notification);
    }

    protected override void Leave(string left)
    {
        var hasTable = left is CommandType.PVP_START or CommandType.PVP_CHAMPIONSHIP;
        if (hasTable)
            Facade.Send(CommandType.REMOVE_GAME_PLAY);

        if (hasTable || left == UIPageNameConstant.PL_REALPVP_GAME)
            UILayer.instance.removePanel(left);
        else
            base.Leave(left);
    }

    protected override void SetUp(ClubMenu script, Notification notification) =>
        script.saveLastPanel(notification.ArgOr(0, UILayer.HomePanel));
}
