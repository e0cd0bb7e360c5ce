using System.Numerics;
using Tablorn.Protocol.Rooms;
using Tablorn.Rules;
using Tablorn.Rules.Online;

namespace Tablorn.Server.Tests.Rooms;

/// <summary>
/// Two honest games, each over a slow link of its own (150 ms with 30 ms of jitter, and now and then a stall of a
/// second), play whole matches, some strokes in the last second of the clock and some too late for it.
/// </summary>
public sealed class SlowLinkTests : RoomTest
{
    private const int Matches = 20;

    /// <summary>The shot clock with its grace, for a cue that adds no time.</summary>
    private static readonly TimeSpan TurnLength = TimeSpan.FromSeconds(32);

    private readonly Random _random = new(11);
    private int _late;

    [Fact]
    public async Task Whole_matches_with_strokes_at_the_clock_s_end_leave_both_tables_and_the_room_s_alike()
    {
        await using var link = new SlowLink(
            Server.Rooms.Listening,
            delay: TimeSpan.FromMilliseconds(150),
            jitter: TimeSpan.FromMilliseconds(30),
            stall: TimeSpan.FromSeconds(1),
            stallChance: 0.02,
            seed: 7
        );
        var shots = 0;
        for (var match = 0; match < Matches; match++)
        {
            var (shooter, watcher) = await Playing($"m{match}-", EndingRack(), via: link.Listening);
            for (var turn = 0; ; turn++)
            {
                var verdict = await Turn(shooter, watcher, turn);
                shots++;
                Assert.Equal((0L, 0L), (Server.Rooms.Divergences, Server.Rooms.Departures));
                if (verdict is { Result: not 0 })
                    break;
                (shooter, watcher) =
                    verdict is null || verdict.NextUserId == watcher.SocketId ? (watcher, shooter) : (shooter, watcher);
                await Ready(shooter, watcher);
            }
            Assert.Equal(match + 1, Server.Rooms.Records.All.Count);
            Assert.Equal(1, Server.Rooms.Records.All[^1].FinishType);
        }

        Assert.Equal(shots - Server.Rooms.Refused, Server.Rooms.RefereeTimes.Count);
        Assert.True(Server.Rooms.Refused > 0, "No stroke came after the clock.");
        Assert.True(link.Stalls > 0, "The links never stalled.");
    }

    /// <summary>
    /// One turn: every fourth stroke in the last second of the clock, every seventh just too late for it.
    /// </summary>
    /// <returns>The verdict on the shot; null when the clock took the turn first.</returns>
    private async Task<PVPBallAllStop?> Turn(RoomClient shooter, RoomClient watcher, int turn)
    {
        var tooLate = turn % 7 == 6;
        if (tooLate || turn % 4 == 3)
            await WaitOnTheClock(shooter, watcher, TurnLength - TimeSpan.FromSeconds(0.5));

        var hand = Table.Game.BallInHand ? Table.InHand(FreeSpot()) : null;
        var cue = hand is null
            ? Table.Game.Table.PositionOf(BallNumbers.Cue)
            : new(WireUnits.FromWire(hand.X, WireUnits.Hand), WireUnits.FromWire(hand.Y, WireUnits.Hand));
        var heading = WireUnits.ToWire(
            HeadingToward(cue, Target()) + (float)(_random.NextDouble() * 6 - 3),
            WireUnits.Fine
        );
        var power = _random.Next(6, 26) * 1000;
        if (tooLate)
        {
            // The shooter's table strikes in time, but the link holds the stroke until the clock has run out.
            if (hand is not null)
                await shooter.Send(CommandCode.GamePvpBallFree, hand);
            await shooter.Send(CommandCode.GamePvpBallCubangle, new PVPBallCubAngle { CubAngle = heading });
            await shooter.Send(CommandCode.GamePvpBallHitforce, new PVPBallHitForce { HitForce = power });
            Time.Advance(TimeSpan.FromSeconds(1));
            await PassedByTheClock(shooter, watcher);
            return null;
        }

        var shot = await Strike(shooter, watcher, heading, power, hand);
        await Rested(shooter, shot);
        Assert.Equal(shot.Verdict, await HearRested(watcher, shot));
        await watcher.Send(CommandCode.GamePvpBallAllstopplay, new PVPBallAllStopPlay());
        foreach (var client in new[] { shooter, watcher })
            await client.Next(
                shot.Verdict.Result == 0 ? CommandCode.GamePvpPlayerChange : CommandCode.GamePvpGameFinish
            );
        return shot.Verdict;
    }

    /// <summary>
    /// The clock took the turn: both hear it, and the stroke that comes after is never played; its shooter is answered
    /// at once with the room's table, on which the stroke never happened.
    /// </summary>
    private async Task PassedByTheClock(RoomClient shooter, RoomClient watcher)
    {
        foreach (var client in new[] { shooter, watcher })
        {
            var change = await client.Next<PVPPlayerChange>(CommandCode.GamePvpPlayerChange);
            Assert.Equal((2, watcher.SocketId), (change.ChangeType, change.NextUserId));
        }
        Assert.Equal(Places(), Places(await shooter.Next<PVPSyncData>(CommandCode.GamePvpSyncData)));
        await Settle(shooter, watcher, "after the late stroke");
        Assert.Equal(++_late, Server.Rooms.Refused);
        Table.Game.TurnLost();
    }

    /// <summary>Lets the room's clock run, while both games beat their hearts over their slow links.</summary>
    private async Task WaitOnTheClock(RoomClient shooter, RoomClient watcher, TimeSpan until)
    {
        var step = TimeSpan.FromSeconds(8);
        for (var waited = TimeSpan.Zero; waited < until; waited += step)
        {
            var by = waited + step > until ? until - waited : step;
            await shooter.Heartbeat();
            await watcher.Heartbeat();
            // The chat comes round only once the room has had the beats before it.
            await Settle(shooter, watcher);
            await Settle(watcher, shooter);
            Time.Advance(by);
        }
    }

    private Vector2 Target() =>
        Table.Game.Table.IsOnTable(BallNumbers.Black)
            ? Table.Game.Table.PositionOf(BallNumbers.Black)
            : Table.Game.Table.PositionOf(Table.Game.Table.Numbers.Last());

    private Vector2 FreeSpot()
    {
        var black = Target();
        for (var tries = 0; ; tries++)
        {
            var spot = black + new Vector2((float)_random.NextDouble() * 2 - 1, (float)_random.NextDouble() * 2 - 1);
            if (Table.Game.MayPlaceCueBall(spot) || tries > 1000)
                return spot;
        }
    }

    /// <summary>The heading whose cue sends the ball from one place toward another.</summary>
    private static float HeadingToward(Vector2 from, Vector2 to)
    {
        var way = to - from;
        var degrees = float.RadiansToDegrees(MathF.Atan2(-way.Y, -way.X));
        return degrees < 0 ? degrees + 360 : degrees;
    }

    private IEnumerable<(int, (int, int))> Places() =>
        Table.Game.Table.Numbers.Select(ball => (ball, Table.Game.Table.WirePositionOf(ball)));

    private static IEnumerable<(int, (int, int))> Places(PVPSyncData table) =>
        table.AllBallPosList.BallPosList.Select(ball => (ball.BallId, (ball.PosX, ball.PosY)));
}
