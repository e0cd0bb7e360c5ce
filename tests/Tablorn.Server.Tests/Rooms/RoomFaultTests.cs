/*
 * Plays two rooms on one server, does a named harm to one of them, and checks that the other loses
 * nothing. Each room is brought to the middle of a shot by Shooting and held as a Shot, whose Sent
 * counts the numbered batches streamed so far, so that any batch can be rebuilt and compared
 * later. The theory streams to the neighbour before and after Inflict, which does the harm, checks
 * its direct results and returns whether the shot is still on. If it is, one more batch and
 * TableMatches follow, which end the shot.
 */
using Google.Protobuf;
using Tablorn.Bench;
using Tablorn.Protocol.Rooms;
using Tablorn.Rules.Online;
using Tablorn.Rules.Tables;

namespace Tablorn.Server.Tests.Rooms;

/// <summary>
/// Faults in one room while a neighbour plays beside it: after each, the neighbour has every frame in order and
/// unchanged, the faulted room's table is what its shooter last sent, and new players are still seated.
/// </summary>
public sealed class RoomFaultTests : RoomTest
{
    /// <summary>
    /// The batch is built from its step alone, so the sending and the checking side can each make
    /// it and compare by value. Step 2 puts ball 1 at PosX -1995 and PosY 26. Different steps give
    /// different batches, so a lost, repeated or reordered one shows.
    /// </summary>
    private static PVPBallPosList Batch(int step) =>
        new()
        {
            BallPosList =
            {
                Enumerable
                    .Range(0, 3)
                    .Select(ball => new PVPBallPos
                    {
                        BallId = ball,
                        PosX = -step * 997 - ball,
                        PosY = step * 13,
                        RotateY = step,
                        PosType = 2,
                    }),
            },
        };

    /// <summary>A room mid-shot: the stroke and some batches have been relayed.</summary>
    private sealed record Shot(RoomClient Shooter, RoomClient Watcher, HonestShot Honest)
    {
        /// <summary>
        /// Number of the last batch sent by Stream. Frames sent in any other way must leave it
        /// alone, since Receive and Expected rebuild batches from it.
        /// </summary>
        public int Sent { get; set; }

        /// <summary>
        /// Raises Sent before each send, so the numbering starts at 1 and goes on across calls:
        /// after 1 to 3, Stream(5) sends 4 to 8.
        /// </summary>
        public async Task Stream(int count)
        {
            for (var i = 0; i < count; i++)
                await Shooter.Send(CommandCode.GamePvpBallPoslist, Batch(++Sent));
        }

        /// <summary>
        /// Both ends are included. The caller must pass the first batch that the watcher has not
        /// yet taken, or the first comparison fails.
        /// </summary>
        public async Task Receive(int from)
        {
            for (var i = from; i <= Sent; i++)
                Assert.Equal(Batch(i), await Watcher.Next<PVPBallPosList>(CommandCode.GamePvpBallPoslist));
        }
    }

    /// <summary>
    /// On return Sent is 3 and the watcher has taken all three batches, so the next one to receive
    /// is 4.
    /// </summary>
    private async Task<Shot> Shooting(string prefix)
    {
        var (shooter, watcher) = await Playing(prefix);
        var shot = new Shot(shooter, watcher, await Strike(shooter, watcher));
        await shot.Stream(3);
        await shot.Receive(1);
        return shot;
    }

    /// <summary>The table that a room must hold: the rack, the cue ball on its spot, and the last samples.</summary>
    private static PVPSyncData Expected(int lastBatch)
    {
        // Sorted by number because a repeated field is compared in order. The cue ball is number
        // 0, the default of BallId, so that field is left unset.
        var balls = new SortedDictionary<int, PVPBallPos>
        {
            [0] = new() { PosX = -470000, PosZ = -2850 },
        };
        foreach (var ball in Rack().Balls)
            balls[ball.Number] = new PVPBallPos
            {
                BallId = ball.Number,
                PosX = ball.PosX,
                PosY = ball.PosY,
                PosZ = ball.PosZ,
            };
        if (lastBatch > 0)
        {
            // A sample replaces the whole entry and not just its place: balls 0 to 2 lose the PosZ
            // given above and take the batch's rotation and PosType.
            foreach (var sample in Batch(lastBatch).BallPosList)
                balls[sample.BallId] = sample;
        }
        return new PVPSyncData { AllBallPosList = new PVPBallPosList { BallPosList = { balls.Values } } };
    }

    /// <summary>The room's own table once it has played the stroke: its balls at rest, turned as last sampled.</summary>
    private PVPSyncData RoomsOwn(int lastBatch)
    {
        var balls = new PVPBallPosList();
        // Places come from the test's own game and not from the batches, whose invented positions
        // do not last once the room has settled the shot itself.
        foreach (var number in Table.Game.Table.Numbers)
        {
            var (x, y) = Table.Game.Table.WirePositionOf(number);
            // Batch samples balls 0 to 2 and sets RotateY to its step, so after three batches
            // those balls carry 3 and the others 0.
            balls.BallPosList.Add(
                new PVPBallPos
                {
                    BallId = number,
                    PosX = x,
                    PosY = y,
                    PosZ = WireUnits.ToWire(TableFrame.OnBed, WireUnits.Fine),
                    RotateY = number < 3 ? lastBatch : 0,
                }
            );
        }
        return new PVPSyncData { AllBallPosList = balls };
    }

    /// <summary>
    /// Comes back under the same ticket and socket id with a heartbeat and no join. The old client
    /// stays dead, so callers must go on with the one returned.
    /// </summary>
    private async Task<RoomClient> Return(RoomClient gone)
    {
        var back = await Connect(gone.Ticket, gone.SocketId);
        await back.Heartbeat();
        return back;
    }

    /// <summary>
    /// Each name picks a case in Inflict, and a name without one throws there. Some texts carry
    /// more: the last two characters of the 0x7FFFFF names are parsed as a length byte, and three
    /// names are repeated in the theory's Malformed check.
    /// </summary>
    public static TheoryData<string> Faults =>
        [
            "watcher drops",
            "watcher returns",
            "shooter killed and returns",
            "shooter killed for good",
            "negative length",
            "1 MiB length",
            "length 0x7FFFFFFC",
            "length 0x7FFFFFFD",
            "length 0x7FFFFFFE",
            "length 0x7FFFFFFF",
            "garbage",
            "a flood of frames",
            "head that does not parse",
            "body that does not parse",
            "other's id in the envelope",
            "other's id in a body",
            "watcher's aim",
            "watcher's verdict",
            "seat's ticket with another id",
            "frames before a join",
        ];

    [Theory]
    [MemberData(nameof(Faults))]
    public async Task A_fault_stays_in_its_room(string fault)
    {
        var neighbour = await Shooting("n");
        var room = await Shooting("f");
        // Batches 4 to 8 are left unread by the neighbour's watcher while the harm is done next
        // door.
        await neighbour.Stream(5);

        var stillPlays = await Inflict(fault, room);

        await neighbour.Stream(20);
        // Reads batches 4 to 28 in one run (3 + 5 + 20 sent), so frames from both sides of the
        // harm are covered.
        await neighbour.Receive(4);
        if (stillPlays)
        {
            // Sent was 3, so this is batch 4, and it must be the next batch that the watcher gets.
            // One slipped in by Inflict, such as batch 99, would turn up in its place.
            await room.Stream(1);
            await room.Receive(room.Sent);
            await TableMatches(room);
        }
        // These three arrive with a true length but with content that does not parse, and the
        // server must have counted that.
        if (fault is "garbage" or "head that does not parse" or "body that does not parse")
            Assert.True(Server.Rooms.Malformed > 0);
        // The chat has to get from one to the other, so the new pair must share a working room and
        // not merely be connected.
        var (master, other) = await Pair("new");
        await master.Send(CommandCode.GamePvpRoomChat, new RoomChat { ChatMsg = "seated" });
        Assert.Equal("seated", (await other.Next<RoomChat>(CommandCode.GamePvpRoomChat)).ChatMsg);
    }

    /// <summary>Does the harm, checks what must follow, and says whether the room still plays its shot.</summary>
    private async Task<bool> Inflict(string fault, Shot room)
    {
        var (shooter, watcher) = (room.Shooter, room.Watcher);
        switch (fault)
        {
            case "watcher drops":
                watcher.Kill();
                await shooter.Next(CommandCode.GamePvpRoomOffline);
                await Advance(TimeSpan.FromSeconds(31));
                Assert.Equal(
                    (2, shooter.SocketId),
                    Finish(await shooter.Next<PVPGameFinish>(CommandCode.GamePvpGameFinish))
                );
                return false;

            case "watcher returns":
                // TableMatches plays the shot to its end, so the answer is false: running it again
                // would need a watcher that has already been killed.
                await TableMatches(room);
                return false;

            case "shooter killed and returns":
                shooter.Kill();
                await watcher.Next(CommandCode.GamePvpRoomOffline);
                var back = await Return(shooter);
                foreach (var client in new[] { watcher, back })
                {
                    await client.Next(CommandCode.GamePvpRoomOnline);
                    // A returning watcher gets the last samples, but when the shooter returns the
                    // room has settled the shot itself: both get the table of the room's own game,
                    // then a turn change of type 2.
                    Assert.Equal(RoomsOwn(room.Sent), await client.Next<PVPSyncData>(CommandCode.GamePvpSyncData));
                    Assert.Equal(2, (await client.Next<PVPPlayerChange>(CommandCode.GamePvpPlayerChange)).ChangeType);
                }
                return false;

            case "shooter killed for good":
                shooter.Kill();
                await watcher.Next(CommandCode.GamePvpRoomOffline);
                await Advance(TimeSpan.FromSeconds(31));
                Assert.Equal(
                    (2, watcher.SocketId),
                    Finish(await watcher.Next<PVPGameFinish>(CommandCode.GamePvpGameFinish))
                );
                return false;

            // The prefix is four bytes, high byte first: 0xFFFFFFF0 is -16 as a signed int and
            // 0x00100000 is 1,048,576. The other four sit where adding the prefix's own 4 bytes
            // overflows an int: 0x7FFFFFFC + 4 is one more than int.MaxValue.
            case "negative length"
            or "1 MiB length"
            or "length 0x7FFFFFFC"
            or "length 0x7FFFFFFD"
            or "length 0x7FFFFFFE"
            or "length 0x7FFFFFFF":
                byte[] length = fault switch
                {
                    "negative length" => [0xFF, 0xFF, 0xFF, 0xF0],
                    "1 MiB length" => [0x00, 0x10, 0x00, 0x00],
                    _ => [0x7F, 0xFF, 0xFF, Convert.ToByte(fault[^2..], 16)],
                };
                // Two bytes follow the prefix, so the refusal has to come from the length alone,
                // without waiting for a body.
                await watcher.SendRaw([.. length, 1, 2]);
                await Rejected(watcher, shooter);
                return false;

            case "garbage":
                // The length of 6 is true, but each 0xFF says that a protobuf varint goes on, and
                // the bytes end before it does.
                await watcher.SendRaw([0, 0, 0, 6, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF]);
                await Rejected(watcher, shooter);
                return false;

            case "a flood of frames":
                var drop = Frame.Encode(
                    new Head
                    {
                        Command = CommandCode.GamePvpBallEnterbag,
                        Extend = new PVPBallEnterBag { BallId = 3 }.ToByteString(),
                    }
                );
                // The shooter's drops are passed on while its shot rolls; a watcher's never are.
                await shooter.SendRaw([.. Enumerable.Repeat(drop, 5000).SelectMany(frame => frame)]);
                // What came within the allowance is relayed as it is from a game, and no more.
                var relayed = 0;
                Head next;
                // The loop ends by taking the first frame that is not a drop, so the quit is
                // checked in next. Rejected waits for that frame itself and could not be used
                // after this.
                while ((next = await watcher.NextAny()).Command == CommandCode.GamePvpBallEnterbag)
                    relayed++;
                // At least one drop must get through, so a server that cuts off at the first frame
                // fails too, and 2000 is well short of the 5000 sent.
                Assert.InRange(relayed, 1, 2000);
                Assert.Equal(CommandCode.GamePvpRoomQuit, next.Command);
                await shooter.AssertClosed();
                Assert.Equal(
                    (3, watcher.SocketId),
                    Finish(await watcher.Next<PVPGameFinish>(CommandCode.GamePvpGameFinish))
                );
                return false;

            case "head that does not parse":
                // 0x08 opens a varint field and 0x80 promises another byte, which this two-byte
                // frame does not have.
                await shooter.SendRaw([0, 0, 0, 2, 0x08, 0x80]);
                await Rejected(shooter, watcher);
                return false;

            case "body that does not parse":
                // Here the head parses and the fault lies in Extend: a field said to be 127 bytes
                // long, with nothing after it.
                await shooter.SendHead(
                    new Head { Command = CommandCode.GamePvpBallPoslist, Extend = ByteString.CopyFrom(0x0A, 0x7F) }
                );
                await Rejected(shooter, watcher);
                return false;

            case "other's id in the envelope":
                // Ball 5 is in no Batch, so if this were taken as the shooter's, the table would
                // differ from Expected in that ball when the caller runs TableMatches.
                await watcher.SendHead(
                    new Head
                    {
                        Command = CommandCode.GamePvpBallPoslist,
                        UserID = shooter.SocketId,
                        Extend = new PVPBallPosList
                        {
                            BallPosList =
                            {
                                new PVPBallPos { BallId = 5, PosX = 1 },
                            },
                        }.ToByteString(),
                    }
                );
                return true;

            case "other's id in a body":
                // Nothing is awaited after these sends. Returning true hands the proof to the
                // caller, whose next batch and TableMatches must go as if neither had been sent.
                await watcher.Send(CommandCode.GamePvpPrepare, new PVPPrepare { UserID = shooter.SocketId });
                await watcher.Send(
                    CommandCode.GameUpdatePlayerStatus,
                    new GamePlayerStatus { UserID = shooter.SocketId, Status = PlayerStatusType.Ready }
                );
                return true;

            case "watcher's aim":
                await watcher.Send(CommandCode.GamePvpBallCubangle, new PVPBallCubAngle { CubAngle = 1 });
                await watcher.Send(CommandCode.GamePvpBallFree, new PVPBallFree { X = 1, Type = 2 });
                return true;

            case "watcher's verdict":
                // Were either message taken, the shot would end early, and the caller could not
                // stream another batch and then hear the honest verdict.
                await watcher.Send(
                    CommandCode.GamePvpBallAllstop,
                    new PVPBallAllStop { NextUserId = watcher.SocketId }
                );
                await watcher.Send(CommandCode.GamePvpBallAllstopplay, new PVPBallAllStopPlay());
                return true;

            case "seat's ticket with another id":
                // The shooter's ticket comes with the watcher's id. The newcomer must be turned
                // away without costing the shooter its seat, since the caller streams from it
                // next.
                var thief = await Connect(shooter.Ticket, watcher.SocketId);
                await thief.Send(CommandCode.GamePvpBallPoslist, Batch(99));
                await thief.Next(CommandCode.QuickJoinRoomError);
                await thief.AssertClosed();
                return true;

            case "frames before a join":
                // The ticket comes from a lookup of its own, so what is wrong is only that a batch
                // is sent with no join before it.
                var seat = await Lookup(await Guest(), Seek("early", gameType: 5));
                var early = await Connect(seat.RoomID, "early");
                await early.Send(CommandCode.GamePvpBallPoslist, Batch(98));
                await early.Next(CommandCode.QuickJoinRoomError);
                await early.AssertClosed();
                return true;
        }
        throw new ArgumentException(fault, nameof(fault));
    }

    private static (int, string) Finish(PVPGameFinish finish) => (finish.FinishType, finish.Winner);

    /// <summary>
    /// The offender's connection closes at once, for good: it has left the game, and the other wins it. Its seat takes
    /// no return.
    /// </summary>
    private async Task Rejected(RoomClient offender, RoomClient other)
    {
        await offender.AssertClosed();
        Assert.Equal(offender.SocketId, (await other.Next<RoomQuit>(CommandCode.GamePvpRoomQuit)).UserId);
        Assert.Equal((3, other.SocketId), Finish(await other.Next<PVPGameFinish>(CommandCode.GamePvpGameFinish)));
        // These are the same steps as in Return, which work for a player who merely dropped, so
        // the error is owed to the rejection and not to the way of asking.
        var back = await Connect(offender.Ticket, offender.SocketId);
        await back.Heartbeat();
        await back.Next(CommandCode.QuickJoinRoomError);
        // The neighbour's game is still on and has no record, and the refused return must not file
        // this game a second time.
        Assert.Single(Server.Rooms.Records.All);
    }

    /// <summary>The watcher drops and comes back, and the table that it gets is the one the shooter streamed.</summary>
    private async Task TableMatches(Shot room)
    {
        // The Shot keeps naming this killed client, so once this method has run, neither Receive
        // nor another TableMatches can be used on it.
        room.Watcher.Kill();
        await room.Shooter.Next(CommandCode.GamePvpRoomOffline);
        var back = await Return(room.Watcher);
        await back.Next(CommandCode.GamePvpRoomOnline);
        await room.Shooter.Next(CommandCode.GamePvpRoomOnline);
        Assert.Equal(Expected(room.Sent), await back.Next<PVPSyncData>(CommandCode.GamePvpSyncData));

        // The shot goes on: its verdict passes the turn once the returner has its table, and both take the room's.
        await back.Send(CommandCode.GamePvpSyncFinish, new PVPSyncFinish());
        await Rested(room.Shooter, room.Honest);
        Assert.Equal(room.Honest.Rest, await back.Next<PVPBallPosList>(CommandCode.GamePvpBallPoslist));
        Assert.Equal(room.Honest.Verdict, await back.Next<PVPBallAllStop>(CommandCode.GamePvpBallAllstop));
        Assert.Equal(back.SocketId, room.Honest.Verdict.NextUserId);
        var clients = new[] { room.Shooter, back };
        foreach (var change in await AfterTheShot(CommandCode.GamePvpPlayerChange, clients))
            Assert.Equal(back.SocketId, PVPPlayerChange.Parser.ParseFrom(change.Extend).NextUserId);
        foreach (var client in clients)
            Assert.Equal(
                back.SocketId,
                (await client.Next<PVPGameContinue>(CommandCode.GamePvpGameContinue)).NextUserId
            );
    }
}
