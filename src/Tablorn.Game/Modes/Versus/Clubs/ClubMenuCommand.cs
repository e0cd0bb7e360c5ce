using Tablorn.Game.Modes.Versus.Championship.Progress;

namespace Tablorn.Game.Modes.Versus.Clubs;

/// <summary>Opens a club menu. A game that is left for it is removed with its table; any other screen is hidden.</summary>
public abstract class ClubMenuCommand(string panel) : ScreenCommand<ClubMenu>(panel, Leaving.Hide)
{
    private const int HallBackground = 0;

    public override void Execute(Notification notification)
    {
        SoundManage.instance.ResumeMusic();
        Facade.Send(NoticeType.BG_CHANGE, HallBackground);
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

/// <summary>Opens the eight-ball clubs. A second value in the body is the id of the club to start on.</summary>
public sealed class PVPMenuCommand() : ClubMenuCommand(CommandType.PVP_MENU)
{
    public override void Execute(Notification notification)
    {
        SaveManager.Instance.SaveEnterPvpClubDefault($"{notification.ArgOr<object>(1, "")}");
        base.Execute(notification);
    }
}

public sealed class PvpFestivalCommand() : ClubMenuCommand(CommandType.PVP_FESTIVAL);

/// <summary>Opens the championships, and ends the bracket of one that was being played.</summary>
public sealed class PvpChampionMenuCommand() : ClubMenuCommand(CommandType.PVP_CHAMPION_MENU)
{
    protected override void SetUp(ClubMenu script, Notification notification)
    {
        UILayer.instance.removePanel(PvpChampionProgressPanel.PanelName);
        base.SetUp(script, notification);
    }
}
