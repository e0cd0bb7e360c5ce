using Tablorn.Game.App.Messaging;
using Tablorn.Game.Modes.Versus.Clubs;
using Tablorn.Game.Modes.Versus.Result;
using Tablorn.Game.Table.Setup;
using Tablorn.Game.Table.Shots;
using Tablorn.Game.Table.State;
using Tablorn.Protocol.Clubs;
using static Tablorn.Game.App.GlobalDef;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Versus.EightBall;

/// <summary>Starts a game in a coin club. Body: the caller, the table's name, the club, the all-in stake.</summary>
public sealed class PVPStartCommand : SimpleCommand
{
    public static void Send(Component caller, CoinsMarketModel club, long allInStake) =>
        Facade.Send(CommandType.PVP_START, caller, TableModel.MatchTable, club, allInStake);

    public override void Execute(Notification notification)
    {
        AnalysisCore.instance.initalize(AnalysisCore.ANALYSISTYPE.PVP_PLAY);
        if (GuidController.instance.openGuidSouceType == kOpenGuidSouceType.kPvpUi)
            GuidController.instance.openGuidSouceType = kOpenGuidSouceType.kNUll;

        new EightBallStart(notification.Arg<CoinsMarketModel>(2))
        {
            AllInStake = notification.Arg<long>(3),
            Replaces = [PvpMenuPanel.PanelName, PvpFestivalPanel.PanelName, PvPGameResultScript.PanelName],
            PlayerBreaks = DrawBreaker,
        }.Run();
    }

    // A beginner is shown a break before having to play one.
    private static bool DrawBreaker()
    {
        var playerBreaks = Saves.GetUserInfo().lv != 1 && World.Current.Random.Happens(.5);
        Saves.SaveAllInPlayerFirstPoleLastTime(playerBreaks);
        Saves.SavePvpAllInRound(clear: true);
        if (playerBreaks)
            Saves.setPlayer1RoundTimes();
        return playerBreaks;
    }
}
