using Google.Protobuf;
using Tablorn.Protocol.Rooms;
using Tablorn.Server.Rooms;

namespace Tablorn.Server.Tests.Rooms;

public sealed class RoomDropTests : RoomTest
{
    /// <summary>A returning game: a new connection whose first envelope names the seat's ticket and id.</summary>
    private async Task<RoomClient> Return(RoomClient gone)
    {
        var back = await Connect(gone.Ticket, gone.SocketId);
        await back.Heartbeat();
        return back;
    }

    /// <summary>A room of two whose second member never reads what comes, as a stalled game.</summary>
    private async Task<(RoomClient Master, RoomClient Stalled)> WithOneThatNeverReads()
    {
        var master = await Seated("p1");
        await master.Join();
        await master.Next(CommandCode.RoomInfoUpdateToClient);
        var seat = await Lookup(await Guest(), Seek("p2"));
        var stalled = await Connect(seat.RoomID, "p2", reads: false);
        await stalled.Join();
        await master.Next(CommandCode.RoomInfoUpdateToClient);
        return (master, stalled);
    }

    [Fact]
    public async Task A_drop_while_loading_is_a_quit_and_the_stayer_wins()
    {
        var (master, other) = await Pair();
        other.Kill();

        Assert.Equal(other.SocketId, (await master.Next<RoomQuit>(CommandCode.GamePvpRoomQuit)).UserId);
        var finish = await master.Next<PVPGameFinish>(CommandCode.GamePvpGameFinish);
        Assert.Equal((3, master.SocketId), (finish.FinishType, finish.Winner));
    }

    /// <summary>The master of a room whose other member never reads aims, and its aim is relayed to that member.</summary>
    private async Task<(RoomClient Master, RoomClient Stalled)> AimingAtOneThatNeverReads()
    {
        // The other sends at no more than a game's pace; the clock holds still while it sends.
        Server.Rooms.SendingLimit = SendingLimit.None;
        var (master, stalled) = await WithOneThatNeverReads();
        await master.Send(CommandCode.GameUpdateTripodInfo, Rack());
        await master.Send(CommandCode.GameUpdatePlayerStatus, new GamePlayerStatus { Status = PlayerStatusType.Ready });
        await stalled.Send(
            CommandCode.GameUpdatePlayerStatus,
            new GamePlayerStatus { Status = PlayerStatusType.Ready }
        );
        // The room's seed has the master break, so that its aim is relayed to the member that does not read.
        Assert.Equal(master.SocketId, (await master.Next<GameFirstPlay>(CommandCode.GamePvpFirstPlay)).UserID);
        for (var ask = 0; ask < 2; ask++)
        {
            await master.Send(CommandCode.GamePvpPrepare, new PVPPrepare());
            await master.Next(CommandCode.GamePvpPrepareRs);
        }
        return (master, stalled);
    }

    [Fact]
    public async Task A_member_that_reads_late_gets_every_frame_that_waited_for_it_whole_and_in_order()
    {
        var (master, stalled) = await AimingAtOneThatNeverReads();
        var writtenBefore = Server.Rooms.WrittenTo(stalled.Local)!.Value;

        // Aims until what waits in the server for the member is several times what its first buffer holds, and far
        // below the bound that would drop it: the waiting frames have been moved into larger buffers on the way.
        var (aims, queued) = (0, 0L);
        while (queued - (Server.Rooms.WrittenTo(stalled.Local)!.Value - writtenBefore) < 64 * 1024)
        {
            // The network holds a few megabytes for a member that does not read before anything waits in the server.
            Assert.True(queued < 64 << 20, "The network took every frame, and none waited.");
            for (var i = 0; i < 200; i++, aims++)
            {
                var aim = new PVPBallCubAngle { CubAngle = aims };
                await master.Send(CommandCode.GamePvpBallCubangle, aim);
                queued += Frame
                    .Encode(
                        new Head
                        {
                            Command = CommandCode.GamePvpBallCubangle,
                            From = ServerFrom.Roomd,
                            Extend = aim.ToByteString(),
                        }
                    )
                    .Length;
            }
            // The echo comes once the room has handled every aim before it.
            await master.Heartbeat();
        }

        stalled.StartReading();
        for (var expected = 0; expected < aims; )
        {
            var head = await stalled.NextAny();
            if (head.Command == CommandCode.GamePvpBallCubangle)
                Assert.Equal(expected++, PVPBallCubAngle.Parser.ParseFrom(head.Extend).CubAngle);
        }
        Assert.False(stalled.IsGone);
    }

    [Fact]
    public async Task A_member_that_stops_reading_is_dropped_once_its_unsent_frames_pass_the_bound()
    {
        var (master, stalled) = await AimingAtOneThatNeverReads();

        // Each aim waits for the stalled member; what the network still holds is no overrun.
        async Task Aim(int count)
        {
            for (var i = 0; i < count; i++)
                await master.Send(CommandCode.GamePvpBallCubangle, new PVPBallCubAngle { CubAngle = i });
            await master.Heartbeat();
        }
        await Aim(200);
        Assert.Equal(0, Server.Rooms.Overruns);
        for (var sent = 0; Server.Rooms.Overruns == 0; sent += 2000)
        {
            Assert.True(sent < 400_000, "A member that never reads was never dropped.");
            await Aim(2000);
        }

        Assert.Equal(1, Server.Rooms.Overruns);
        Assert.Equal(stalled.SocketId, (await master.Next<RoomOffLine>(CommandCode.GamePvpRoomOffline)).UserId);
        Assert.False(master.IsGone);
    }

    [Fact]
    public async Task A_member_that_floods_chat_loses_its_lines_and_then_the_game_and_the_other_keeps_its_link()
    {
        var (master, stalled) = await WithOneThatNeverReads();

        // Far more lines than a player sends, to a member that never reads: they are dropped, not queued for it.
        var chat = Frame.Encode(
            new Head
            {
                Command = CommandCode.GamePvpRoomChat,
                Extend = new RoomChat { ChatMsg = new string('x', 200) }.ToByteString(),
            }
        );
        await master.SendRaw(Enumerable.Repeat(chat, 1000).SelectMany(frame => frame).ToArray());
        await master.Heartbeat();
        Assert.Equal(0, Server.Rooms.Overruns);
        Assert.Equal(1000 - ChatAllowanceAtOnce, Server.Rooms.ChatDropped);
        Assert.False(master.IsGone);

        // A flood far past what any game sends closes the flooder's connection: it has left, and the other wins.
        try
        {
            await master.SendRaw(Enumerable.Repeat(chat, 20_000).SelectMany(frame => frame).ToArray());
        }
        catch (IOException)
        {
            // The server closed the connection while the flood was still being written.
        }
        await master.AssertClosed();
        // The room hears of the closing on its own turn, after the flooder's socket has gone.
        for (var wait = 0; !Server.Rooms.Records.All.Any() && wait < 200; wait++)
            await Task.Delay(25);
        var result = Assert.Single(Server.Rooms.Records.All);
        Assert.Equal(3, result.FinishType);
        Assert.NotEqual(result.LoserAccountId, result.WinnerAccountId);
        Assert.Equal(0, Server.Rooms.Overruns);
    }

    private const int ChatAllowanceAtOnce = 5;

    [Fact]
    public async Task A_member_that_is_not_ready_in_time_counts_as_leaving()
    {
        var (master, other) = await Pair();
        await master.Send(CommandCode.GameUpdatePlayerStatus, new GamePlayerStatus { Status = PlayerStatusType.Ready });
        await Advance(TimeSpan.FromSeconds(26));

        await master.Next(CommandCode.GamePvpRoomQuit);
        Assert.Equal(master.SocketId, (await master.Next<PVPGameFinish>(CommandCode.GamePvpGameFinish)).Winner);
        await other.AssertClosed();
    }

    [Fact]
    public async Task A_drop_in_play_pauses_the_game_and_ends_it_when_no_return_comes()
    {
        var (shooter, watcher) = await Playing();
        watcher.Kill();

        Assert.Equal(watcher.SocketId, (await shooter.Next<RoomOffLine>(CommandCode.GamePvpRoomOffline)).UserId);
        // The shooter's clock is paused: no turn change comes however long it aims.
        await Advance(TimeSpan.FromSeconds(29));
        await shooter.Send(CommandCode.GamePvpBallCubangle, new PVPBallCubAngle { CubAngle = 5 });
        await Advance(TimeSpan.FromSeconds(2));

        var finish = await shooter.Next<PVPGameFinish>(CommandCode.GamePvpGameFinish);
        Assert.Equal((2, shooter.SocketId), (finish.FinishType, finish.Winner));
        Assert.Equal(2, Assert.Single(Server.Rooms.Records.All).FinishType);

        // Back too late, the watcher hears how the game ended, and its seat goes.
        var late = await Return(watcher);
        var heard = await late.Next<PVPGameFinish>(CommandCode.GamePvpGameFinish);
        Assert.Equal((2, shooter.SocketId), (heard.FinishType, heard.Winner));
        await late.AssertClosed();
        var again = await Connect(watcher.Ticket, watcher.SocketId);
        await again.Send(CommandCode.GamePvpBallCubangle, new PVPBallCubAngle { CubAngle = 1 });
        await again.Next(CommandCode.QuickJoinRoomError);
        Assert.Empty(shooter.Drain());
    }

    [Fact]
    public async Task A_return_gets_the_table_and_the_game_goes_on_with_the_clock_it_had()
    {
        var (shooter, watcher) = await Playing();
        await Advance(TimeSpan.FromSeconds(10));
        watcher.Kill();
        await shooter.Next(CommandCode.GamePvpRoomOffline);
        await Advance(TimeSpan.FromSeconds(20));

        var back = await Return(watcher);
        foreach (var client in new[] { shooter, back })
            Assert.Equal(watcher.SocketId, (await client.Next<RoomOnLine>(CommandCode.GamePvpRoomOnline)).UserId);
        var table = await back.Next<PVPSyncData>(CommandCode.GamePvpSyncData);
        Assert.Equal(16, table.AllBallPosList.BallPosList.Count);
        Assert.Contains(table.AllBallPosList.BallPosList, ball => ball is { BallId: 0, PosX: -470000, PosZ: -17500 });

        await back.Send(CommandCode.GamePvpSyncFinish, new PVPSyncFinish());
        foreach (var client in new[] { shooter, back })
        {
            var resume = await client.Next<PVPGameContinue>(CommandCode.GamePvpGameContinue);
            Assert.Equal(shooter.SocketId, resume.NextUserId);
            Assert.InRange(resume.RemainCD, 20, 22);
        }
        await Ready(shooter, back);
        await shooter.Send(CommandCode.GamePvpBallCubangle, new PVPBallCubAngle { CubAngle = 9 });
        Assert.Equal(9, (await back.Next<PVPBallCubAngle>(CommandCode.GamePvpBallCubangle)).CubAngle);
    }

    [Fact]
    public async Task A_game_started_again_takes_its_seat_back_by_joining_under_its_ticket_and_name_alone()
    {
        var (shooter, watcher) = await Playing();
        watcher.Kill();
        await shooter.Next(CommandCode.GamePvpRoomOffline);

        // The ticket under another name, the name under a ticket that no lookup gave, and the name under the other
        // member's ticket are all turned away, and the seat stays held for its own player.
        (string Ticket, string Name)[] strangers =
        [
            (watcher.Ticket, "1001999-someone"),
            (new string('0', 32), watcher.SocketId),
            (shooter.Ticket, watcher.SocketId),
        ];
        foreach (var (ticket, name) in strangers)
        {
            var stranger = await Connect(ticket, name);
            await stranger.Join();
            Assert.Equal(CommandCode.QuickJoinRoomError, (await stranger.NextAny()).Command);
        }

        // A new launch sends the join that it would send to any room: the room takes it for the seat's return.
        var back = await Connect(watcher.Ticket, watcher.SocketId);
        await back.Join();
        Assert.Equal(watcher.SocketId, (await back.Next<RoomOnLine>(CommandCode.GamePvpRoomOnline)).UserId);
        Assert.Equal(16, (await back.Next<PVPSyncData>(CommandCode.GamePvpSyncData)).AllBallPosList.BallPosList.Count);
        await back.Send(CommandCode.GamePvpSyncFinish, new PVPSyncFinish());
        Assert.Equal(shooter.SocketId, (await back.Next<PVPGameContinue>(CommandCode.GamePvpGameContinue)).NextUserId);
    }

    [Fact]
    public async Task A_shot_lost_with_its_shooter_stands_as_the_room_played_it_and_the_turn_passes()
    {
        var (shooter, watcher) = await Playing();
        await Strike(shooter, watcher);
        var rolled = Table.Game.Table.WirePositionOf(0).X;
        var moved = new PVPBallPosList
        {
            BallPosList =
            {
                new PVPBallPos
                {
                    BallId = 0,
                    PosX = 123,
                    PosY = 456,
                },
            },
        };
        await shooter.Send(CommandCode.GamePvpBallPoslist, moved);
        await watcher.Next(CommandCode.GamePvpBallPoslist);
        shooter.Kill();
        await watcher.Next(CommandCode.GamePvpRoomOffline);

        var back = await Return(shooter);

        foreach (var client in new[] { watcher, back })
        {
            await client.Next(CommandCode.GamePvpRoomOnline);
            var table = await client.Next<PVPSyncData>(CommandCode.GamePvpSyncData);
            Assert.Contains(table.AllBallPosList.BallPosList, ball => ball.BallId == 0 && ball.PosX == rolled);
            Assert.NotEqual(-470000, rolled);
            var change = await client.Next<PVPPlayerChange>(CommandCode.GamePvpPlayerChange);
            Assert.Equal((2, watcher.SocketId), (change.ChangeType, change.NextUserId));
        }
        await Ready(watcher, back);
    }

    [Fact]
    public async Task A_shot_that_ended_while_the_watcher_was_away_is_passed_on_after_its_return()
    {
        var (shooter, watcher) = await Playing();
        var shot = await Strike(shooter, watcher);
        watcher.Kill();
        await shooter.Next(CommandCode.GamePvpRoomOffline);
        var verdict = shot.Verdict;
        Assert.Equal((2, watcher.SocketId), (verdict.Foul, verdict.NextUserId));
        await Rested(shooter, shot);
        await Advance(TimeSpan.FromSeconds(10));

        var back = await Return(watcher);
        await back.Next(CommandCode.GamePvpRoomOnline);
        Assert.Equal(verdict, await back.Next<PVPBallAllStop>(CommandCode.GamePvpBallAllstop));
        await back.Next(CommandCode.GamePvpSyncData);
        await back.Send(CommandCode.GamePvpSyncFinish, new PVPSyncFinish());

        // Both take the room's table before the turn passes.
        await shooter.Next(CommandCode.GamePvpRoomOnline);
        var clients = new[] { shooter, back };
        foreach (var change in await AfterTheShot(CommandCode.GamePvpPlayerChange, clients))
            Assert.Equal(watcher.SocketId, PVPPlayerChange.Parser.ParseFrom(change.Extend).NextUserId);
        foreach (var client in clients)
        {
            var resume = await client.Next<PVPGameContinue>(CommandCode.GamePvpGameContinue);
            Assert.Equal((watcher.SocketId, 0), (resume.NextUserId, resume.RemainCD));
        }
        // The change and the resume both ask the new shooter to prepare; only one of its asks is answered.
        await back.Send(CommandCode.GamePvpPrepare, new PVPPrepare());
        await Ready(back, shooter);
        await Settle(shooter, back);
        Assert.Empty(back.Drain());
    }

    [Fact]
    public async Task A_game_that_the_other_left_while_a_member_was_away_stays_won_and_its_return_hears_it()
    {
        var (shooter, watcher) = await Playing();
        watcher.Kill();
        await shooter.Next(CommandCode.GamePvpRoomOffline);
        await shooter.Send(CommandCode.GamePvpRoomQuit, new RoomQuit { UserId = shooter.SocketId });
        await shooter.AssertClosed();
        await Advance(TimeSpan.FromSeconds(31));

        Assert.Equal(3, Assert.Single(Server.Rooms.Records.All).FinishType);
        var back = await Return(watcher);
        var heard = await back.Next<PVPGameFinish>(CommandCode.GamePvpGameFinish);
        Assert.Equal((3, watcher.SocketId), (heard.FinishType, heard.Winner));
        await back.AssertClosed();
    }

    [Fact]
    public async Task A_quit_in_a_finished_room_only_tells_the_other()
    {
        var (shooter, watcher) = await Playing(rack: EndingRack());
        await EndTheGame(shooter, watcher);

        await shooter.Send(CommandCode.GamePvpRoomQuit, new RoomQuit { UserId = shooter.SocketId });

        await watcher.Next(CommandCode.GamePvpRoomQuit);
        await shooter.AssertClosed();
        Assert.Single(Server.Rooms.Records.All);
    }
}
