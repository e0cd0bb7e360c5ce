using Google.Protobuf;
using Tablorn.Protocol.Rooms;

namespace Tablorn.Server.Tests.Rooms;

public sealed class RoomGameTests : RoomTest
{
    private static PVPBallPosList Batch(int step)
    {
        var batch = new PVPBallPosList();
        for (var ball = 0; ball < 3; ball++)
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

    /// <summary>A shot as the shooter plays it: the stroke, some batches, a drop, and the verdict.</summary>
    private static async Task Shoot(RoomClient shooter, RoomClient watcher, PVPBallAllStop verdict, int batches = 3)
    {
        await shooter.Send(CommandCode.GamePvpBallHitfinish, new PVPBallHitFinish());
        await shooter.Send(CommandCode.GamePvpBallHitforce, new PVPBallHitForce { HitForce = 20000 });
        for (var i = 1; i <= batches; i++)
            await shooter.Send(CommandCode.GamePvpBallPoslist, Batch(i));
        await shooter.Send(CommandCode.GamePvpBallAllstop, verdict);

        await watcher.Next(CommandCode.GamePvpBallHitfinish);
        await watcher.Next(CommandCode.GamePvpBallHitforce);
        for (var i = 1; i <= batches; i++)
            Assert.Equal(Batch(i), await watcher.Next<PVPBallPosList>(CommandCode.GamePvpBallPoslist));
        Assert.Equal(verdict, await watcher.Next<PVPBallAllStop>(CommandCode.GamePvpBallAllstop));
    }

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
        Assert.Contains(breaker, new[] { master.SocketId, other.SocketId });
    }

    [Fact]
    public async Task A_turn_is_answered_once_relayed_from_the_shooter_alone_and_passed_on_after_the_replay()
    {
        var (shooter, watcher) = await Playing();

        // A repeat of the ready turn gets nothing, and the watcher can neither ask for it nor aim.
        await shooter.Send(CommandCode.GamePvpPrepare, new PVPPrepare());
        await watcher.Send(CommandCode.GamePvpPrepare, new PVPPrepare());
        await watcher.Send(CommandCode.GamePvpBallCubangle, new PVPBallCubAngle { CubAngle = 1 });
        await shooter.Send(CommandCode.GamePvpBallCubangle, new PVPBallCubAngle { CubAngle = 12345 });
        Assert.Equal(12345, (await watcher.Next<PVPBallCubAngle>(CommandCode.GamePvpBallCubangle)).CubAngle);
        await Settle(watcher, shooter);
        Assert.Empty(shooter.Drain());

        // The verdict says who shoots next; the server passes the turn only once the replay is done.
        await Shoot(shooter, watcher, new PVPBallAllStop { Foul = 0, NextUserId = watcher.SocketId });
        await Settle(shooter, watcher, "before the replay ends");
        await watcher.Send(CommandCode.GamePvpBallAllstopplay, new PVPBallAllStopPlay());
        foreach (var client in new[] { shooter, watcher })
        {
            var change = await client.Next<PVPPlayerChange>(CommandCode.GamePvpPlayerChange);
            Assert.Equal(1, change.ChangeType);
            Assert.Equal(watcher.SocketId, change.NextUserId);
        }
        await Ready(watcher, shooter);
    }

    public static TheoryData<PVPBallAllStop> BadVerdicts =>
        [
            new() { Foul = 3, NextUserId = "p1" },
            new()
            {
                Foul = 0,
                Result = 3,
                NextUserId = "p1",
            },
            new() { Foul = 0, NextUserId = "nobody" },
            new()
            {
                Foul = 0,
                Result = 1,
                NextUserId = "the other",
            },
        ];

    [Theory]
    [MemberData(nameof(BadVerdicts))]
    public async Task A_verdict_that_is_not_one_is_dropped(PVPBallAllStop bad)
    {
        var (shooter, watcher) = await Playing();
        if (bad.NextUserId == "the other")
            bad.NextUserId = watcher.SocketId;
        await shooter.Send(CommandCode.GamePvpBallHitfinish, new PVPBallHitFinish());
        await watcher.Next(CommandCode.GamePvpBallHitfinish);

        await shooter.Send(CommandCode.GamePvpBallAllstop, bad);
        await watcher.Send(CommandCode.GamePvpBallAllstop, new PVPBallAllStop { NextUserId = watcher.SocketId });
        await watcher.Send(CommandCode.GamePvpBallAllstopplay, new PVPBallAllStopPlay());
        await Settle(shooter, watcher);
        await Settle(watcher, shooter);

        Assert.Empty(watcher.Drain());
        Assert.Empty(shooter.Drain());
    }

    [Fact]
    public async Task A_clock_that_runs_out_passes_the_turn_and_a_table_win_ends_the_game_for_both()
    {
        var (shooter, watcher) = await Playing();

        await Advance(TimeSpan.FromSeconds(31));
        await Settle(shooter, watcher);
        Assert.Empty(watcher.Drain());
        await Advance(TimeSpan.FromSeconds(10));
        foreach (var client in new[] { shooter, watcher })
        {
            var change = await client.Next<PVPPlayerChange>(CommandCode.GamePvpPlayerChange);
            Assert.Equal((2, watcher.SocketId), (change.ChangeType, change.NextUserId));
        }

        await Ready(watcher, shooter);
        await Shoot(
            watcher,
            shooter,
            new PVPBallAllStop
            {
                Foul = 0,
                Result = 1,
                NextUserId = watcher.SocketId,
            }
        );
        await shooter.Send(CommandCode.GamePvpBallAllstopplay, new PVPBallAllStopPlay());
        foreach (var client in new[] { shooter, watcher })
            Assert.Equal(1, (await client.Next<PVPGameFinish>(CommandCode.GamePvpGameFinish)).FinishType);

        var result = Assert.Single(Server.Rooms.Records.All);
        Assert.Equal(1, result.FinishType);
        Assert.NotEqual(result.WinnerAccountId, result.LoserAccountId);
    }

    [Fact]
    public async Task Both_asking_again_start_another_game_with_the_other_as_master()
    {
        var (shooter, watcher) = await Playing();
        await Shoot(
            shooter,
            watcher,
            new PVPBallAllStop
            {
                Foul = 1,
                Result = 2,
                NextUserId = shooter.SocketId,
            }
        );
        await watcher.Send(CommandCode.GamePvpBallAllstopplay, new PVPBallAllStopPlay());
        await shooter.Next(CommandCode.GamePvpGameFinish);
        await watcher.Next(CommandCode.GamePvpGameFinish);

        var first = new RematchTry { WinId = watcher.SocketId, Match = true };
        await watcher.Send(CommandCode.GamePvpRematchTry, first);
        Assert.Equal(first, await shooter.Next<RematchTry>(CommandCode.GamePvpRematchTry));
        var second = new RematchTry { WinId = watcher.SocketId, Match = true };
        await shooter.Send(CommandCode.GamePvpRematchTry, second);

        Assert.Equal(second, await watcher.Next<RematchTry>(CommandCode.GamePvpRematchTry));
        Assert.Equal(first, await shooter.Next<RematchTry>(CommandCode.GamePvpRematchTry));
        var masters = new List<string>();
        foreach (var client in new[] { shooter, watcher })
            masters.Add((await client.Next<NextGame>(CommandCode.GamePvpNextgame)).MasterId);
        Assert.Single(masters.Distinct());

        // The new master racks; the other's rack is not taken.
        var (master, other) = masters[0] == shooter.SocketId ? (shooter, watcher) : (watcher, shooter);
        Assert.Equal("p2", master.SocketId);
        await other.Send(CommandCode.GameUpdateTripodInfo, new GameTripodInfo());
        await master.Send(CommandCode.GameUpdateTripodInfo, Rack());
        Assert.Equal(Rack(), await other.Next<GameTripodInfo>(CommandCode.GameUpdateTripodInfo));
    }

    [Fact]
    public async Task A_batch_too_long_for_a_game_s_buffer_is_relayed_in_two()
    {
        var (shooter, watcher) = await Playing();
        await shooter.Send(CommandCode.GamePvpBallHitfinish, new PVPBallHitFinish());
        var batch = new PVPBallPosList();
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
        Assert.InRange(batch.CalculateSize(), Frame.MaxToClient, Frame.MaxToServer);

        await shooter.Send(CommandCode.GamePvpBallPoslist, batch);

        await watcher.Next(CommandCode.GamePvpBallHitfinish);
        var first = await watcher.Next(CommandCode.GamePvpBallPoslist);
        var second = await watcher.Next(CommandCode.GamePvpBallPoslist);
        Assert.All(new[] { first, second }, head => Assert.InRange(Frame.SizeOf(head), 1, Frame.MaxToClient));
        var joined = PVPBallPosList.Parser.ParseFrom(first.Extend);
        joined.MergeFrom(second.Extend);
        Assert.Equal(batch, joined);
    }

    [Fact]
    public async Task Chat_is_relayed_up_to_its_length_and_nobody_learns_the_sender_s_ticket()
    {
        var (master, other) = await Pair();
        await master.Send(CommandCode.GamePvpRoomChat, new RoomChat { ChatMsg = new string('é', 101) });
        await master.Send(CommandCode.GamePvpRoomChat, new RoomChat { ChatMsg = new string('é', 100) });

        var relayed = await other.Next(CommandCode.GamePvpRoomChat);
        Assert.Equal(new string('é', 100), RoomChat.Parser.ParseFrom(relayed.Extend).ChatMsg);
        Assert.Empty(relayed.UserID);
        Assert.Empty(relayed.RoomID);
    }

    [Fact]
    public async Task A_waiting_player_is_given_a_robot_when_the_server_seats_them()
    {
        await using var server = await TablornServer.StartAsync(
            new ServerOptions(Folder + "-robot") { Time = Time, RobotAfter = TimeSpan.FromSeconds(5) }
        );
        var player = await Client.Guest(server.Address, "robot-device");
        var seat = await Lookup(player, Seek("lone"), server);
        var lone = await RoomClient.Connect(server.Rooms.Listening, seat.RoomID, "lone");
        await lone.Join();
        await lone.Next(CommandCode.RoomInfoUpdateToClient);

        await Advance(TimeSpan.FromSeconds(6));

        var start = await lone.Next<InPlayingRoomInfo>(CommandCode.RoomInfoUpdateToClient);
        Assert.Equal(GameStatusType.GameStart, start.GameStauts);
        Assert.Equal([PlayerType.Master, PlayerType.ClientRobot], start.Users.Select(user => user.PlayerType));
        await lone.DisposeAsync();
        Directory.Delete(Folder + "-robot", recursive: true);
    }
}
