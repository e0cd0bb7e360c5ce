using Tablorn.Protocol.Rooms;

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

    [Fact]
    public async Task A_drop_while_loading_is_a_quit_and_the_stayer_wins()
    {
        var (master, other) = await Pair();
        other.Kill();

        Assert.Equal(other.SocketId, (await master.Next<RoomQuit>(CommandCode.GamePvpRoomQuit)).UserId);
        var finish = await master.Next<PVPGameFinish>(CommandCode.GamePvpGameFinish);
        Assert.Equal((3, master.SocketId), (finish.FinishType, finish.Winner));
    }

    [Fact]
    public async Task A_member_that_stops_reading_is_dropped_once_its_unsent_frames_pass_the_bound()
    {
        var master = await Seated("p1");
        await master.Join();
        await master.Next(CommandCode.RoomInfoUpdateToClient);
        var seat = await Lookup(await Guest(), Seek("p2"));
        var stalled = await Connect(seat.RoomID, "p2", reads: false);
        await stalled.Join();
        await master.Next(CommandCode.RoomInfoUpdateToClient);

        // Chat is relayed in every state with two members; each relay waits for the stalled member.
        var chat = new RoomChat { ChatMsg = new string('x', 200) };
        async Task Chat(int count)
        {
            for (var i = 0; i < count; i++)
                await master.Send(CommandCode.GamePvpRoomChat, chat);
            await master.Heartbeat();
        }

        // What the network still holds is no overrun: a short stall is waited out.
        await Chat(200);
        Assert.Equal(0, Server.Rooms.Overruns);
        for (var sent = 0; Server.Rooms.Overruns == 0; sent += 1000)
        {
            Assert.True(sent < 200_000, "A member that never reads was never dropped.");
            await Chat(1000);
        }

        Assert.Equal(1, Server.Rooms.Overruns);
        Assert.Equal(stalled.SocketId, (await master.Next<RoomQuit>(CommandCode.GamePvpRoomQuit)).UserId);
        var finish = await master.Next<PVPGameFinish>(CommandCode.GamePvpGameFinish);
        Assert.Equal((3, master.SocketId), (finish.FinishType, finish.Winner));
        Assert.False(master.IsGone);
    }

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
        Assert.Contains(table.AllBallPosList.BallPosList, ball => ball is { BallId: 0, PosX: -470000, PosZ: -2850 });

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
    public async Task A_shot_lost_with_its_shooter_goes_back_to_the_turn_s_start_for_both()
    {
        var (shooter, watcher) = await Playing();
        await shooter.Send(CommandCode.GamePvpBallHitfinish, new PVPBallHitFinish());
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
        await watcher.Next(CommandCode.GamePvpBallHitfinish);
        await watcher.Next(CommandCode.GamePvpBallPoslist);
        shooter.Kill();
        await watcher.Next(CommandCode.GamePvpRoomOffline);

        var back = await Return(shooter);

        foreach (var client in new[] { watcher, back })
        {
            await client.Next(CommandCode.GamePvpRoomOnline);
            var table = await client.Next<PVPSyncData>(CommandCode.GamePvpSyncData);
            Assert.Contains(table.AllBallPosList.BallPosList, ball => ball is { BallId: 0, PosX: -470000 });
            var change = await client.Next<PVPPlayerChange>(CommandCode.GamePvpPlayerChange);
            Assert.Equal((2, watcher.SocketId), (change.ChangeType, change.NextUserId));
        }
        await Ready(watcher, back);
    }

    [Fact]
    public async Task A_shot_that_ended_while_the_watcher_was_away_is_passed_on_after_its_return()
    {
        var (shooter, watcher) = await Playing();
        await shooter.Send(CommandCode.GamePvpBallHitfinish, new PVPBallHitFinish());
        await watcher.Next(CommandCode.GamePvpBallHitfinish);
        watcher.Kill();
        await shooter.Next(CommandCode.GamePvpRoomOffline);
        var verdict = new PVPBallAllStop { Foul = 2, NextUserId = watcher.SocketId };
        await shooter.Send(CommandCode.GamePvpBallAllstop, verdict);
        await Advance(TimeSpan.FromSeconds(10));

        var back = await Return(watcher);
        await back.Next(CommandCode.GamePvpRoomOnline);
        Assert.Equal(verdict, await back.Next<PVPBallAllStop>(CommandCode.GamePvpBallAllstop));
        await back.Next(CommandCode.GamePvpSyncData);
        await back.Send(CommandCode.GamePvpSyncFinish, new PVPSyncFinish());

        await shooter.Next(CommandCode.GamePvpRoomOnline);
        foreach (var client in new[] { shooter, back })
        {
            Assert.Equal(
                watcher.SocketId,
                (await client.Next<PVPPlayerChange>(CommandCode.GamePvpPlayerChange)).NextUserId
            );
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
        var (shooter, watcher) = await Playing();
        await shooter.Send(CommandCode.GamePvpBallHitfinish, new PVPBallHitFinish());
        await shooter.Send(
            CommandCode.GamePvpBallAllstop,
            new PVPBallAllStop { Result = 1, NextUserId = shooter.SocketId }
        );
        await watcher.Next(CommandCode.GamePvpBallHitfinish);
        await watcher.Next(CommandCode.GamePvpBallAllstop);
        await watcher.Send(CommandCode.GamePvpBallAllstopplay, new PVPBallAllStopPlay());
        await shooter.Next(CommandCode.GamePvpGameFinish);
        await watcher.Next(CommandCode.GamePvpGameFinish);

        await shooter.Send(CommandCode.GamePvpRoomQuit, new RoomQuit { UserId = shooter.SocketId });

        await watcher.Next(CommandCode.GamePvpRoomQuit);
        await shooter.AssertClosed();
        Assert.Single(Server.Rooms.Records.All);
    }
}
