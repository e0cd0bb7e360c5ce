using Tablorn.Game.Ai;
using Tablorn.Game.Ai.Levels;
using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.Table.BallInHand;
using Tablorn.Rules;

namespace Tablorn.Game.Tests.Fixtures;

/// <summary>An eight-ball table at which the computer has taken its seat.</summary>
public abstract class OpponentTest : TableTest
{
    /// <summary>Racks the balls, with the computer on turn. Once the groups are assigned it plays the solids.</summary>
    protected GamePlayScript Seat(AILevel level)
    {
        var play = OpenEightBall();
        GMController.instance.curAILevel = (int)level;
        Match.PassTurn(toPlayer: false);
        AICore.TakeSeat(play, new CoinsMarketModel { id = ClubIds.First });
        return play;
    }

    protected static void OrderBreak()
    {
        Facade.Send(NoticeType.PVP_TURN_2_AI, true);
        Facade.Send(TableNotices.PVP_FREEBALL, new CueBallInHand(true));
    }

    protected static void OrderShot() => Facade.Send(NoticeType.PVP_TURN_2_AI, false);

    protected static void OrderBallInHand() => Facade.Send(TableNotices.PVP_FREEBALL, new CueBallInHand(true));

    /// <summary>Arranges a game under way, and lets the cue follow its ball.</summary>
    protected void MidGame(params (int Ball, float X, float Y)[] balls)
    {
        Arrange(balls);
        Match.SetGroups(BallGroup.Stripes);
        Game.Step();
    }

    /// <summary>Waits until a stroke has been made and the balls have stopped.</summary>
    protected void AwaitShot()
    {
        Game.Until(() => World.Clock.TimeScale > 1, seconds: 45);
        Game.Until(() => World.Clock.TimeScale == 1);
    }
}
