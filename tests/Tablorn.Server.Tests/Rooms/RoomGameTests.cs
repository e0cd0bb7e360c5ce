/*
 * Plays turns against a running room with two clients, one shooting and one watching, and checks
 * what each hears and in which order. Playing seats the pair for the first shot, Strike makes the
 * stroke, Rested ends it and HearRested reads that end on the other side. The watcher's
 * GamePvpBallAllstopplay then lets the turn pass, and Ready opens the next one. Expected tables
 * come from an HonestShot or from Table.Game, the test's own game, which must be told when the
 * clock takes a turn. The counters Refused and Divergences show how the room judged the strokes
 * and verdicts.
 */
using Google.Protobuf;
using Tablorn.Protocol.Rooms;

namespace Tablorn.Server.Tests.Rooms;

public sealed class RoomGameTests : RoomTest
{
    /// <summary>
    /// Positions are invented from the step and the ball, so each batch can be rebuilt for
    /// comparison: step 2 puts ball 5 at PosX -2005. They need not fit the stroke, because the
    /// verdict does not follow from them.
    /// </summary>
    private static PVPBallPosList Batch(int step, IEnumerable<int>? balls = null)
    {
        var batch = new PVPBallPosList();
        foreach (var ball in balls ?? [0, 1, 2])
            batch.BallPosList.Add(
                new PVPBallPos
                {
                    BallId = ball,
                    PosX = -step * 1000 - ball,
                    PosY = step,
                    RotateZ = step * 7,
                    PosType = 1,
                }
            );
        return batch;
    }

    /// <summary>
    /// A shot as an honest shooter plays it: the stroke, some batches, the balls at rest, the drops and the verdict,
    /// all passed on as they were sent, since the room's own table agrees.
    /// </summary>
    private async Task<PVPBallAllStop> Shoot(
        RoomClient shooter,
        RoomClient watcher,
        int heading = 0,
        int power = 5000,
        PVPBallFree? hand = null,
        int batches = 3
    )
    {
        // The stroke fixes the outcome: shot already holds the resting balls and the verdict that
        // the room must agree with.
        var shot = await Strike(shooter, watcher, heading, power, hand);
        // The samples name up to three of the balls that the shot lists at rest, fewer if it lists
        // fewer.
        var moving = shot.Rest.BallPosList.Select(ball => ball.BallId).Take(3).ToList();
        for (var i = 1; i <= batches; i++)
            await shooter.Send(CommandCode.GamePvpBallPoslist, Batch(i, moving));
        await Rested(shooter, shot);

        // Everything has been sent by now, so the watcher reads the frames as they queued: the
        // batches in order, then the rest and the verdict. The turn has not passed yet; the caller
        // must still send the watcher's GamePvpBallAllstopplay.
        for (var i = 1; i <= batches; i++)
            Assert.Equal(Batch(i, moving), await watcher.Next<PVPBallPosList>(CommandCode.GamePvpBallPoslist));
        Assert.Equal(shot.Verdict, await HearRested(watcher, shot));
        return shot.Verdict;
    }

    /// <summary>
    /// One player is Ready and the other only at Prepare when the rack is sent, which must not be
    /// enough. The last status then brings the name to both.
    /// </summary>
    [Fact]
    public async Task The_breaker_is_named_only_once_both_are_ready()
    {
        var (master, other) = await Pair();
        await master.Send(CommandCode.GameUpdatePlayerStatus, new GamePlayerStatus { Status = PlayerStatusType.Ready });
        await other.Send(
            CommandCode.GameUpdatePlayerStatus,
            new GamePlayerStatus { Status = PlayerStatusType.Prepare }
        );
        await master.Send(CommandCode.GameUpdateTripodInfo, Rack());

        // The rack comes before anything else: nobody has been named.
        Assert.Equal(Rack(), await other.Next<GameTripodInfo>(CommandCode.GameUpdateTripodInfo));
        await Settle(other, master);

        await other.Send(CommandCode.GameUpdatePlayerStatus, new GamePlayerStatus { Status = PlayerStatusType.Ready });
        var breaker = (await master.Next<GameFirstPlay>(CommandCode.GamePvpFirstPlay)).UserID;
        Assert.Equal(breaker, (await other.Next<GameFirstPlay>(CommandCode.GamePvpFirstPlay)).UserID);
        // Either player may be chosen, so the test asks only that both hear the same name and that
        // it is one of theirs.
        Assert.Contains(breaker, new[] { master.SocketId, other.SocketId });
    }

    [Fact]
    public async Task A_turn_is_answered_once_relayed_from_the_shooter_alone_and_passed_on_after_the_replay()
    {
        // Playing has already readied this turn, which is why the shooter's prepare below counts
        // as a repeat.
        var (shooter, watcher) = await Playing();

        // A repeat of the ready turn gets nothing, and the watcher can neither ask for it nor aim.
        await shooter.Send(CommandCode.GamePvpPrepare, new PVPPrepare());
        await watcher.Send(CommandCode.GamePvpPrepare, new PVPPrepare());
        await watcher.Send(CommandCode.GamePvpBallCubangle, new PVPBallCubAngle { CubAngle = 1 });
        await shooter.Send(CommandCode.GamePvpBallCubangle, new PVPBallCubAngle { CubAngle = 12345 });
        Assert.Equal(12345, (await watcher.Next<PVPBallCubAngle>(CommandCode.GamePvpBallCubangle)).CubAngle);
        await Settle(watcher, shooter);
        // Had the watcher's angle of 1 been relayed, or the repeated prepare been answered, it
        // would be waiting here.
        Assert.Empty(shooter.Drain());

        // The verdict says who shoots next; the server passes the turn only once the replay is done, and both tables
        // take the room's first, though the shot agreed with it.
        Assert.Equal(watcher.SocketId, (await Shoot(shooter, watcher)).NextUserId);
        // The verdict is out but the replay is not reported done, so no turn change may have been
        // sent by this point.
        await Settle(shooter, watcher, "before the replay ends");
        await watcher.Send(CommandCode.GamePvpBallAllstopplay, new PVPBallAllStopPlay());
        foreach (var heard in await AfterTheShot(CommandCode.GamePvpPlayerChange, shooter, watcher))
        {
            // The frames come back as heads, so the body has to be parsed from Extend before it
            // can be checked.
            var change = PVPPlayerChange.Parser.ParseFrom(heard.Extend);
            Assert.Equal(1, change.ChangeType);
            Assert.Equal(watcher.SocketId, change.NextUserId);
        }
        await Ready(watcher, shooter);
    }

    /// <summary>
    /// The ids "shooter" and "watcher" stand for socket ids that are known only once the players
    /// are seated. The test swaps them in place, which is harmless to other cases because each read
    /// of this property builds new messages.
    /// </summary>
    public static TheoryData<string, PVPBallAllStop> Claims =>
        new()
        {
            {
                "I won",
                new() { Result = 1, NextUserId = "shooter" }
            },
            {
                "I keep the table",
                new() { Foul = -2, NextUserId = "shooter" }
            },
            {
                "the clock's code",
                new() { Foul = 3, NextUserId = "watcher" }
            },
            {
                "no such result",
                new() { Result = 3, NextUserId = "watcher" }
            },
            {
                "nobody's turn",
                new() { Foul = 2, NextUserId = "nobody" }
            },
        };

    /// <summary>
    /// The stroke is honest and only the reported verdict is false. The room must send its own
    /// verdict in place of the claim, and then its own table.
    /// </summary>
    [Theory]
    [MemberData(nameof(Claims))]
    public async Task A_shooter_s_word_is_not_taken_the_room_s_verdict_and_table_reach_both(
        string claim,
        PVPBallAllStop claimed
    )
    {
        var (shooter, watcher) = await Playing();
        // "nobody" falls through unchanged, and so stays an id that neither player has.
        claimed.NextUserId = claimed.NextUserId switch
        {
            "shooter" => shooter.SocketId,
            "watcher" => watcher.SocketId,
            var other => other,
        };
        var shot = await Strike(shooter, watcher);
        // A claim equal to the honest verdict would prove nothing, so the case is checked before
        // it is sent.
        Assert.False(shot.Verdict.Equals(claimed), claim);
        await Rested(shooter, shot, claimed);

        // Both follow the room's verdict at once, the shooter too.
        Assert.Equal(shot.Rest, await watcher.Next<PVPBallPosList>(CommandCode.GamePvpBallPoslist));
        // In an honest shot only the watcher's copy is checked; here the shooter must be told as
        // well, because its own game believes the claim.
        foreach (var client in new[] { watcher, shooter })
            Assert.Equal(shot.Verdict, await client.Next<PVPBallAllStop>(CommandCode.GamePvpBallAllstop));

        // Once the watcher's replay is done, both tables are set to the room's, and the game goes on as the room
        // judged it: nobody has won, and the turn passes.
        await watcher.Send(CommandCode.GamePvpBallAllstopplay, new PVPBallAllStopPlay());
        foreach (var client in new[] { shooter, watcher })
        {
            // The table must be read before the turn change: a client that took the turn first
            // would begin it from its own, differing balls.
            var table = await client.Next<PVPSyncData>(CommandCode.GamePvpSyncData);
            Assert.Equal(Places(shot.Rest), Places(table.AllBallPosList));
            Assert.Equal(
                watcher.SocketId,
                (await client.Next<PVPPlayerChange>(CommandCode.GamePvpPlayerChange)).NextUserId
            );
        }
        // No record means that a claimed win did not end the game, and the one false verdict is
        // counted once.
        Assert.Empty(Server.Rooms.Records.All);
        Assert.Equal(1, Server.Rooms.Divergences);
    }

    /// <summary>
    /// Compares number and place alone, in order. Height, rotation and PosType are left out, so a
    /// table and a list of resting balls can match where those differ.
    /// </summary>
    private static IEnumerable<(int, int, int)> Places(PVPBallPosList balls) =>
        balls.BallPosList.Select(ball => (ball.BallId, ball.PosX, ball.PosY));

    /// <summary>
    /// The names are matched as text in the test below. One that is not matched there would be
    /// struck as a plain stroke at power 10000.
    /// </summary>
    public static TheoryData<string> Unplayable =>
        ["no power", "more than the break's power", "the tip off the ball", "the cue ball on another", "off the cloth"];

    /// <summary>
    /// Each stroke is wrong in one way, and the answer is the one a lost clock gets: the room's
    /// table, unmoved, and the turn to the other player.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unplayable))]
    public async Task A_stroke_that_the_game_cannot_make_loses_the_turn_as_the_clock_does(string stroke)
    {
        var (shooter, watcher) = await Playing();
        // These two need the cue ball in hand, which the first shot does not give. A break is
        // played out first and the roles are swapped, so shooter is again the one to strike.
        if (stroke is "the cue ball on another" or "off the cloth")
        {
            // The break misses, so the other has the cue ball in hand.
            await Shoot(shooter, watcher);
            await watcher.Send(CommandCode.GamePvpBallAllstopplay, new PVPBallAllStopPlay());
            await AfterTheShot(CommandCode.GamePvpPlayerChange, shooter, watcher);
            await Ready(watcher, shooter);
            (shooter, watcher) = (watcher, shooter);
            var place = stroke == "off the cloth" ? new System.Numerics.Vector2(-8, 0) : new(0.1f, 0);
            await shooter.Send(CommandCode.GamePvpBallFree, Table.InHand(place));
            // The bad placing is still relayed. It is the stroke made from it that gets refused,
            // and the same holds for the tip position below.
            await watcher.Next(CommandCode.GamePvpBallFree);
        }
        if (stroke == "the tip off the ball")
        {
            await shooter.Send(CommandCode.GamePvpBallHitpos, new PVPBallHitPos { X = 300, Y = 300 });
            await watcher.Next(CommandCode.GamePvpBallHitpos);
        }
        // The default of 10000 is a power that the game accepts elsewhere in these tests, so in
        // the other cases only the tip or the place can be the cause.
        var power = stroke switch
        {
            "no power" => 0,
            "more than the break's power" => 50001,
            _ => 10000,
        };
        await shooter.Send(CommandCode.GamePvpBallHitfinish, new PVPBallHitFinish());
        await shooter.Send(CommandCode.GamePvpBallHitforce, new PVPBallHitForce { HitForce = power });

        // The watcher hears the first half of the stroke, because the refusal can come only with
        // the force that follows it.
        await watcher.Next(CommandCode.GamePvpBallHitfinish);
        var table = await AfterTheTurnLost(watcher, shooter, watcher);
        // The test's own game was not given the refused stroke, so its table is the one from
        // before it, and the room's must equal it ball by ball.
        Assert.Equal(
            Table.Game.Table.Numbers.Select(ball => (ball, Table.Game.Table.WirePositionOf(ball))),
            table.AllBallPosList.BallPosList.Select(ball => (ball.BallId, (ball.PosX, ball.PosY)))
        );
        Assert.Equal(1, Server.Rooms.Refused);
        await Ready(watcher, shooter);
    }

    [Fact]
    public async Task A_stroke_that_reaches_the_room_after_the_clock_and_its_grace_is_never_played()
    {
        var (shooter, watcher) = await Playing();
        // A stroke at 31.5 seconds is still played in another test here, and at 32 the turn has
        // already passed.
        await Advance(TimeSpan.FromSeconds(32));
        await AfterTheTurnLost(watcher, shooter, watcher);

        // Struck in the last moment of the grace on the shooter's table, it arrives once the turn has passed.
        await shooter.Send(CommandCode.GamePvpBallCubangle, new PVPBallCubAngle { CubAngle = 18_000_000 });
        // The late game acts as if it still had the turn, down to dropping ball 3. None of these
        // four frames may reach the watcher or the room's table.
        await shooter.Send(CommandCode.GamePvpBallHitfinish, new PVPBallHitFinish());
        await shooter.Send(CommandCode.GamePvpBallHitforce, new PVPBallHitForce { HitForce = 30000 });
        await shooter.Send(CommandCode.GamePvpBallEnterbag, new PVPBallEnterBag { BallId = 3, BagId = "PotUpLeft" });

        // The late shooter is answered at once with the room's table, on which the stroke never happened.
        var table = await shooter.Next<PVPSyncData>(CommandCode.GamePvpSyncData);
        Assert.DoesNotContain(3, table.MasterBagBalls);
        // Fifteen object balls and the cue ball: nothing has left the table.
        Assert.Equal(15 + 1, table.AllBallPosList.BallPosList.Count);
        await Settle(shooter, watcher);
        Assert.Empty(watcher.Drain());
        Assert.Equal(1, Server.Rooms.Refused);

        // The other plays on from the room's table, whose shot both tables keep.
        Table.Game.TurnLost();
        // The test's own game has just been told of the lost turn. Without that, its next shot
        // would be judged for the wrong player and would not match the room's verdict.
        await Ready(watcher, shooter);
        await Shoot(watcher, shooter);
        await shooter.Send(CommandCode.GamePvpBallAllstopplay, new PVPBallAllStopPlay());
        await AfterTheShot(CommandCode.GamePvpPlayerChange, shooter, watcher);
        // The late stroke left no trace in the room's game: the next honest shot still agrees with
        // it.
        Assert.Equal(0, Server.Rooms.Divergences);
    }

    [Fact]
    public async Task A_shot_struck_in_the_grace_rolls_on_past_the_clock_and_passes_the_turn_as_any_other()
    {
        var (shooter, watcher) = await Playing();
        // Later than the 31 seconds at which another test still sees no turn change, yet before
        // the 32 at which the turn is gone.
        await Advance(TimeSpan.FromSeconds(31.5));
        var shot = await Strike(shooter, watcher);

        // The balls roll on long after the clock and its grace have run out; the turn is the shooter's until they stop.
        var moving = shot.Rest.BallPosList.Select(ball => ball.BallId).Take(3).ToList();
        // Three waits of 5 seconds bring the turn to 46.5 seconds in all. A room that kept the
        // clock running during a shot would have passed the turn by then.
        for (var i = 1; i <= 3; i++)
        {
            await shooter.Send(CommandCode.GamePvpBallPoslist, Batch(i, moving));
            await Advance(TimeSpan.FromSeconds(5));
        }
        await Rested(shooter, shot);
        for (var i = 1; i <= 3; i++)
            Assert.Equal(Batch(i, moving), await watcher.Next<PVPBallPosList>(CommandCode.GamePvpBallPoslist));
        Assert.Equal(shot.Verdict, await HearRested(watcher, shot));

        await watcher.Send(CommandCode.GamePvpBallAllstopplay, new PVPBallAllStopPlay());
        foreach (var heard in await AfterTheShot(CommandCode.GamePvpPlayerChange, shooter, watcher))
        {
            var change = PVPPlayerChange.Parser.ParseFrom(heard.Extend);
            // Type 1 is the change that follows a normal shot, so the long roll was not taken for
            // a lost clock.
            Assert.Equal((1, watcher.SocketId), (change.ChangeType, change.NextUserId));
        }
        Assert.False(shooter.IsGone);
        Assert.Equal((0, 0), (Server.Rooms.Refused, Server.Rooms.Divergences));
    }

    /// <summary>
    /// "rolling" has the late stroke arrive before the balls rest, and "replayed" after the verdict
    /// but before the replay is reported done.
    /// </summary>
    public static TheoryData<string> OtherShotOn => ["rolling", "replayed"];

    [Theory]
    [MemberData(nameof(OtherShotOn))]
    public async Task A_late_stroke_that_comes_during_the_other_s_shot_is_answered_with_the_table_that_shot_leaves(
        string other
    )
    {
        // Named by their part here: late loses its turn to the clock and strikes anyway, while
        // next plays the shot that this stroke runs into.
        var (late, next) = await Playing();
        await Advance(TimeSpan.FromSeconds(32));
        await AfterTheTurnLost(next, late, next);
        // Keeps the test's own game in step with the room, so that Strike works out the shot as
        // the other player's.
        Table.Game.TurnLost();
        await Ready(next, late);
        var shot = await Strike(next, late);

        if (other == "replayed")
        {
            await Rested(next, shot);
            await HearRested(late, shot);
        }
        // Held on a slow link, the stroke made in the last moment of the grace comes while the other's shot is on,
        // and the late game drops balls of the shot that the room never played.
        await late.Send(CommandCode.GamePvpBallCubangle, new PVPBallCubAngle { CubAngle = 18_000_000 });
        await late.Send(CommandCode.GamePvpBallHitfinish, new PVPBallHitFinish());
        await late.Send(CommandCode.GamePvpBallHitforce, new PVPBallHitForce { HitForce = 30000 });
        await late.Send(CommandCode.GamePvpBallEnterbag, new PVPBallEnterBag { BallId = 3, BagId = "PotUpLeft" });
        await Settle(late, next);
        // In the rolling case the shot ends only now, and its rest and verdict must be unharmed by
        // the late stroke in between.
        if (other == "rolling")
        {
            await Rested(next, shot);
            Assert.Equal(shot.Verdict, await HearRested(late, shot));
        }

        // Once the replay is done the late game takes the room's table, on which its stroke never happened, before
        // the next turn; the other hears only what an honest game hears.
        await late.Send(CommandCode.GamePvpBallAllstopplay, new PVPBallAllStopPlay());
        // Read before the turn change, since the late game has to drop its own stroke before it
        // plays again.
        var table = await late.Next<PVPSyncData>(CommandCode.GamePvpSyncData);
        Assert.Equal(
            Table.Game.Table.Numbers.Select(ball => (ball, Table.Game.Table.WirePositionOf(ball))),
            table.AllBallPosList.BallPosList.Select(ball => (ball.BallId, (ball.PosX, ball.PosY)))
        );
        Assert.DoesNotContain(3, table.MasterBagBalls);
        Assert.Equal(late.SocketId, (await late.Next<PVPPlayerChange>(CommandCode.GamePvpPlayerChange)).NextUserId);
        // Assert.Single because one client was passed in, so one turn change is expected back.
        var heard = Assert.Single(await AfterTheShot(CommandCode.GamePvpPlayerChange, next));
        Assert.Equal(late.SocketId, PVPPlayerChange.Parser.ParseFrom(heard.Extend).NextUserId);
        await Ready(late, next);
        Assert.Empty(next.Drain());
        // The late stroke is refused, but that is no divergence: no false verdict was given.
        Assert.Equal((1, 0), (Server.Rooms.Refused, Server.Rooms.Divergences));
    }

    [Fact]
    public async Task A_clock_that_runs_out_passes_the_turn_and_a_table_win_ends_the_game_for_both()
    {
        // This rack lets a single planned shot end the game, so a finish can be reached without
        // playing out a frame.
        var (shooter, watcher) = await Playing(rack: EndingRack());

        // At 31 seconds the turn must still stand. The 10 more below take it to 41, well past the
        // grace.
        await Advance(TimeSpan.FromSeconds(31));
        await Settle(shooter, watcher);
        Assert.Empty(watcher.Drain());
        await Advance(TimeSpan.FromSeconds(10));
        await AfterTheTurnLost(watcher, shooter, watcher);

        // The clock took the break: the other places the cue ball, sinks the black on the open table and loses.
        Table.Game.TurnLost();
        await Ready(watcher, shooter);
        var sunk = await Shoot(watcher, shooter, IntoThePocket, power: 10000, hand: BehindTheBlack);
        // The verdict names the striker as next although it has lost, so the end must be read from
        // Result and not from NextUserId.
        Assert.Equal((2, watcher.SocketId), (sunk.Result, sunk.NextUserId));
        await shooter.Send(CommandCode.GamePvpBallAllstopplay, new PVPBallAllStopPlay());
        // The end of the game also waits for the replay, and takes the place of the turn change
        // that would follow another shot.
        foreach (var finish in await AfterTheShot(CommandCode.GamePvpGameFinish, shooter, watcher))
            Assert.Equal(1, PVPGameFinish.Parser.ParseFrom(finish.Extend).FinishType);

        var result = Assert.Single(Server.Rooms.Records.All);
        Assert.Equal(1, result.FinishType);
        // The two accounts must differ, so the record cannot name one player as both winner and
        // loser.
        Assert.NotEqual(result.WinnerAccountId, result.LoserAccountId);
        Assert.Equal(0, Server.Rooms.Divergences);
    }

    /// <summary>
    /// Each request is relayed to the other player. The second also brings the first request to the
    /// shooter once more, and then both hear of the next game.
    /// </summary>
    [Fact]
    public async Task Both_asking_again_start_another_game_with_the_other_as_master()
    {
        var (shooter, watcher) = await Playing(rack: EndingRack());
        await EndTheGame(shooter, watcher);

        var first = new RematchTry { WinId = watcher.SocketId, Match = true };
        await watcher.Send(CommandCode.GamePvpRematchTry, first);
        Assert.Equal(first, await shooter.Next<RematchTry>(CommandCode.GamePvpRematchTry));
        var second = new RematchTry { WinId = watcher.SocketId, Match = true };
        await shooter.Send(CommandCode.GamePvpRematchTry, second);

        Assert.Equal(second, await watcher.Next<RematchTry>(CommandCode.GamePvpRematchTry));
        // This is the second time the shooter hears the same request, so it has to be read here
        // before the next game is announced.
        Assert.Equal(first, await shooter.Next<RematchTry>(CommandCode.GamePvpRematchTry));
        var masters = new List<string>();
        foreach (var client in new[] { shooter, watcher })
            masters.Add((await client.Next<NextGame>(CommandCode.GamePvpNextgame)).MasterId);
        // Both players must be told the same master, or each could wait for the other to rack.
        Assert.Single(masters.Distinct());

        // The new master racks; the other's rack is not taken.
        var (master, other) = masters[0] == shooter.SocketId ? (shooter, watcher) : (watcher, shooter);
        Assert.Equal("p2", master.SocketId);
        // An empty rack is sent by the wrong player first. The full rack from the master must
        // still be the one that goes through.
        await other.Send(CommandCode.GameUpdateTripodInfo, new GameTripodInfo());
        await master.Send(CommandCode.GameUpdateTripodInfo, Rack());
        Assert.Equal(Rack(), await other.Next<GameTripodInfo>(CommandCode.GameUpdateTripodInfo));
    }

    [Fact]
    public async Task A_batch_too_long_for_a_game_s_buffer_is_relayed_in_two()
    {
        var (shooter, watcher) = await Playing();
        // A stroke has to be under way, because batches belong to a rolling shot.
        await Strike(shooter, watcher);
        var batch = new PVPBallPosList();
        // 220 samples over 16 numbers repeat each ball 13 or 14 times, so the order of entries
        // matters as well as their content.
        for (var i = 0; i < 220; i++)
            batch.BallPosList.Add(
                new PVPBallPos
                {
                    BallId = i % 16,
                    PosX = -i - 1,
                    PosY = -i,
                    PosZ = -2850,
                    RotateX = 35999996,
                    PosType = 1,
                }
            );
        // Guards the test itself: the batch must fit what a client may send, yet be too big for
        // one frame to a client.
        Assert.InRange(batch.CalculateSize(), Frame.MaxToClient, Frame.MaxToServer);

        await shooter.Send(CommandCode.GamePvpBallPoslist, batch);

        var first = await watcher.Next(CommandCode.GamePvpBallPoslist);
        var second = await watcher.Next(CommandCode.GamePvpBallPoslist);
        Assert.All(new[] { first, second }, head => Assert.InRange(Frame.SizeOf(head), 1, Frame.MaxToClient));
        var joined = PVPBallPosList.Parser.ParseFrom(first.Extend);
        // Merging appends to a repeated field, so the two parts equal the batch only if they come
        // in order with no sample lost or doubled.
        joined.MergeFrom(second.Extend);
        Assert.Equal(batch, joined);
    }

    [Fact]
    public async Task Chat_is_relayed_up_to_its_length_and_nobody_learns_the_sender_s_ticket()
    {
        var (master, other) = await Pair();
        // The message of 101 goes first. If it were relayed, it would be read below instead of the
        // one of 100.
        await master.Send(CommandCode.GamePvpRoomChat, new RoomChat { ChatMsg = new string('é', 101) });
        await master.Send(CommandCode.GamePvpRoomChat, new RoomChat { ChatMsg = new string('é', 100) });

        var relayed = await other.Next(CommandCode.GamePvpRoomChat);
        // A hundred é take 200 bytes in UTF-8, so a limit of 100 counted in bytes would drop this
        // message.
        Assert.Equal(new string('é', 100), RoomChat.Parser.ParseFrom(relayed.Extend).ChatMsg);
        Assert.Empty(relayed.UserID);
        // RoomID is what a client connects with as its ticket, so a relayed head that carried it
        // would give the seat away.
        Assert.Empty(relayed.RoomID);
    }

    [Fact]
    public async Task A_waiting_player_is_given_a_robot_when_the_server_seats_them()
    {
        // The robot's delay is a server option, so this test starts a server of its own, with its
        // own folder but the same Time, which lets Advance move its clock too.
        await using var server = await TablornServer.StartAsync(
            new ServerOptions(Folder + "-robot") { Time = Time, RobotAfter = TimeSpan.FromSeconds(5) }
        );
        var player = await Client.Guest(server.Address, "robot-device");
        var seat = await Lookup(player, Seek("lone"), server);
        var lone = await RoomClient.Connect(server.Rooms.Listening, seat.RoomID, "lone");
        await lone.Join();
        // Takes the update that follows the join, so that the next one read is the start of the
        // game.
        await lone.Next(CommandCode.RoomInfoUpdateToClient);

        // Six seconds are past the five of RobotAfter, and no second player has come.
        await Advance(TimeSpan.FromSeconds(6));

        var start = await lone.Next<InPlayingRoomInfo>(CommandCode.RoomInfoUpdateToClient);
        Assert.Equal(GameStatusType.GameStart, start.GameStauts);
        // The order counts: the waiting player is master and the robot comes second.
        Assert.Equal([PlayerType.Master, PlayerType.ClientRobot], start.Users.Select(user => user.PlayerType));
        await lone.DisposeAsync();
        Directory.Delete(Folder + "-robot", recursive: true);
    }
}
