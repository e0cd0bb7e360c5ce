using Tablorn.Game.Services.Shots;
using Tablorn.Game.Table.Setup;

namespace Tablorn.Game.Modes.Versus.EightBall;

/// <summary>Starts a game in a coin club. Body: the caller, the table's name, the club, the all-in stake.</summary>
public sealed class PVPStartCommand : SimpleCommand
{
    public static void Send(Component caller, CoinsMarketModel club, long allInStake) =>
        Facade.Send(CommandType.PVP_START, caller, TableModel.MatchTable, club, allInStake);

    public override void Execute(Notification notification)
    {
        AnalysisCore.instance.initalize(AnalysisCore.ANALYSISTYPE.PVP_PLAY);
        if (GuidController.instance.openGuidSouceType == GlobalDef.kOpenGuidSouceType.kPvpUi)
            GuidController.instance.openGuidSouceType = GlobalDef.kOpenGuidSouceType.kNUll;

        new EightBallStart(notification.Arg<CoinsMarketModel>(2))
        {
            AllInStake = notification.Arg<long>(3),
            Replaces =
            [
                UIPageNameConstant.PL_PVP_MENU,
                UIPageNameConstant.PL_PVP_FESTIVAL_MENU,
                UIPageNameConstant.PL_PVP_MATCH,
            ],
            PlayerBreaks = DrawBreaker,
        }.Run();
    }

    // A beginner is shown a break before having to play one.
    private static bool DrawBreaker()
    {
        var saves = SaveManager.Instance;
        var playerBreaks = saves.GetUserInfo().lv != 1 && World.Current.Random.Happens(.5);
        saves.SaveAllInPlayerFirstPoleLastTime(playerBreaks);
        saves.SavePvpAllInRound(clear: true);
        if (playerBreaks)
            saves.setPlayer1RoundTimes();
        return playerBreaks;
    }
}
