using Tablorn.Bench;
using Tablorn.Rules.Online;
using Tablorn.Rules.Tables;
using Tablorn.Server.Rooms;

namespace Tablorn.Server.Tests.Rooms;

public sealed class RefereesTests
{
    /// <summary>
    /// A break is judged as a table that plays it itself judges it, whether a referee's thread plays it or, once the
    /// referees have stopped, the room that waits for it plays it itself rather than wait for ever.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_stroke_is_played_and_judged_whoever_takes_it(bool stopped)
    {
        var referees = new Referees(threads: 1);
        if (stopped)
            referees.Dispose();
        var times = new RefereeTimes();
        var play = new StrokePlay(referees, times);
        var stroke = new CueStroke(0.5f, default, CueStroke.MaxBreakPower, CueForce: 0, IsBreak: true);

        play.Start(Racked(), stroke, hand: null, isMaster: true, calledPocket: null, keeper: "a", other: "b");
        // A stroke that nobody plays leaves its room waiting for ever: the wait times out instead.
        var verdict = (await Task.Run(() => play.Verdict).WaitAsync(TimeSpan.FromSeconds(30)))!;

        var alone = Racked().Play(stroke, shooterIsMaster: true, calledPocket: null);
        Assert.Equal(
            ((int)alone.Tip, alone.Result, alone.KeepsTurn ? "a" : "b"),
            (verdict.Foul, verdict.Result, verdict.NextUserId)
        );
        Assert.Equal(1, times.Count);
        Assert.False(play.IsPlaying);
        referees.Dispose();
    }

    private static OnlineEightBall Racked()
    {
        var game = new OnlineEightBall();
        game.Rack(RoomRack.Standard().Balls.Select(ball => (ball.Number, ball.PosX, ball.PosY)));
        return game;
    }
}
