/*
 * Exercises the step before a game: an account looks up a room with its player id and class, and
 * the RoomID it gets back is the ticket with which it connects and joins. The tests check which
 * lookups are refused, who ends up in one room, and which joins are turned away. A lone member is
 * told GameWait and a full pair GameStart, both in a RoomInfoUpdateToClient frame, while a refused
 * join gets QuickJoinRoomError. Each client queues its frames in order, so a test has to read a
 * frame to reach the one behind it.
 */
using Tablorn.Protocol.Rooms;

namespace Tablorn.Server.Tests.Rooms;

public sealed class LookupTests : RoomTest
{
    /// <summary>
    /// The flag says whether a guest makes the lookup. The first body is well formed and fails only
    /// because nobody is signed in; the others come from a guest, so the body itself is at fault:
    /// not JSON, a numeric id, an id of 65 characters or none, a class of 8 or -1.
    /// </summary>
    public static TheoryData<string, bool> Refusals =>
        new()
        {
            { Seek("a"), false },
            { "not json", true },
            { """{"user":{"id":42},"gameOption":{"gameType":1}}""", true },
            { Seek(new string('x', 65)), true },
            { Seek(""), true },
            { Seek("a", 8), true },
            { Seek("a", -1), true },
        };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_lookup_that_cannot_be_served_is_port_zero_with_a_reason(string body, bool signedIn)
    {
        var reply = await Lookup(signedIn ? await Guest() : null, body);

        Assert.Equal(0, reply.Port);
        Assert.NotEmpty(reply.error);
        Assert.Empty(reply.RoomID);
    }

    [Fact]
    public async Task Two_accounts_of_one_class_meet_and_are_described_by_their_accounts()
    {
        var first = await Guest();
        // Join claims 999999999 coins and the name "Claimed", so 777 in the start frame can only
        // have come from the account.
        await Server.GrantAsync(first.UserId, Grant.Coins, 777);
        var a = await Seated("a", player: first);
        await a.Join();
        // Read before the second player joins: it proves that "a" was seated first, and leaves
        // GameStart as the next frame for both clients in the loop.
        var wait = await a.Next<InPlayingRoomInfo>(CommandCode.RoomInfoUpdateToClient);
        var b = await Seated("b");
        await b.Join();

        Assert.Equal(GameStatusType.GameWait, wait.GameStauts);
        Assert.Equal(["a"], wait.Users.Select(user => user.UserID));
        foreach (var client in new[] { a, b })
        {
            var start = await client.Next<InPlayingRoomInfo>(CommandCode.RoomInfoUpdateToClient);
            Assert.Equal(GameStatusType.GameStart, start.GameStauts);
            Assert.Equal(["a", "b"], start.Users.Select(user => user.UserID));
            Assert.Equal([PlayerType.Master, PlayerType.Player], start.Users.Select(user => user.PlayerType));
            var master = start.Users[0];
            Assert.Equal(777, master.Coins);
            Assert.NotEqual("Claimed", master.NickName);
            Assert.NotEmpty(master.NickName);
            Assert.True(int.TryParse(master.Icon, out _));
            Assert.True(master.Level >= 1);
            Assert.NotNull(master.Cue);
            Assert.NotEmpty(master.Cue.CueName);
            // Join sends this token to the server, and the ticket is what takes a seat, so neither
            // may reach the other member.
            Assert.DoesNotContain("device-secret", start.ToString(), StringComparison.Ordinal);
            Assert.DoesNotContain(a.Ticket, start.ToString(), StringComparison.Ordinal);
        }
    }

    [Fact]
    public async Task Seekers_meet_only_within_their_class_and_never_themselves()
    {
        var player = await Guest();
        var first = await Lookup(player, Seek("x", 1));
        // The same account seeks class 1 twice. Were it matched with itself, "w" would find no
        // free partner; instead "w" must meet "y", while "z" in class 2 stays alone.
        var again = await Lookup(player, Seek("y", 1));
        var otherClass = await Lookup(await Guest(), Seek("z", 2));
        var partner = await Lookup(await Guest(), Seek("w", 1));

        Assert.NotEqual(first.RoomID, again.RoomID);
        // The first seat was given up when its account looked up again: its ticket takes no seat.
        var stale = await Connect(first.RoomID, "x");
        await stale.Join();
        await stale.Next(CommandCode.QuickJoinRoomError);
        await stale.AssertClosed();

        var y = await Connect(again.RoomID, "y");
        await y.Join();
        // Takes the GameWait frame off the queue, so that the next update read is the GameStart
        // that follows w's join.
        await y.Next(CommandCode.RoomInfoUpdateToClient);
        var w = await Connect(partner.RoomID, "w");
        await w.Join();
        var start = await y.Next<InPlayingRoomInfo>(CommandCode.RoomInfoUpdateToClient);
        Assert.Equal(["y", "w"], start.Users.Select(user => user.UserID));

        var z = await Connect(otherClass.RoomID, "z");
        await z.Join();
        Assert.Equal(
            GameStatusType.GameWait,
            (await z.Next<InPlayingRoomInfo>(CommandCode.RoomInfoUpdateToClient)).GameStauts
        );
    }

    [Fact]
    public async Task A_waiter_whose_lookup_is_old_is_offered_to_nobody()
    {
        var old = await Seated("old");
        await old.Join();
        await old.Next(CommandCode.RoomInfoUpdateToClient);
        // The old waiter is still connected and joined, so only the age of its lookup can keep the
        // newcomer from being paired with it.
        await Advance(TimeSpan.FromSeconds(26));

        var late = await Seated("late");
        await late.Join();

        var wait = await late.Next<InPlayingRoomInfo>(CommandCode.RoomInfoUpdateToClient);
        Assert.Equal(GameStatusType.GameWait, wait.GameStauts);
        Assert.Equal(["late"], wait.Users.Select(user => user.UserID));
    }

    /// <summary>
    /// These names steer both the connection and the first frame below. A name that neither place
    /// knows would connect with the right ticket and id and join properly, so a new case needs its
    /// own branch.
    /// </summary>
    public static TheoryData<string> BadFirstFrames =>
        ["heartbeat", "chat", "wrong id", "unknown ticket", "other's id"];

    [Theory]
    [MemberData(nameof(BadFirstFrames))]
    public async Task A_connection_that_does_not_join_its_own_seat_is_refused_and_closed(string how)
    {
        var a = await Seated("a");
        await a.Join();
        await a.Next(CommandCode.RoomInfoUpdateToClient);
        var seat = await Lookup(await Guest(), Seek("b"));
        // "heartbeat" and "chat" fall to the last arm: their ticket and id are right, and only the
        // first frame is wrong. The other three send a proper join with a mismatched pair.
        var client = how switch
        {
            "wrong id" => await Connect(seat.RoomID, "b-forged"),
            "unknown ticket" => await Connect("0123456789abcdef", "b"),
            "other's id" => await Connect(seat.RoomID, "a"),
            _ => await Connect(seat.RoomID, "b"),
        };

        if (how == "heartbeat")
            await client.Send(CommandCode.HeartbeatPvp);
        else if (how == "chat")
            await client.Send(CommandCode.GamePvpRoomChat, new RoomChat { ChatMsg = "hi" });
        else
            await client.Join();

        Assert.NotEmpty((await client.Next(CommandCode.QuickJoinRoomError)).Extend.ToStringUtf8());
        await client.AssertClosed();
    }

    [Fact]
    public async Task A_seat_not_joined_in_time_is_freed()
    {
        var a = await Seated("a");
        await a.Join();
        await a.Next(CommandCode.RoomInfoUpdateToClient);
        var seat = await Lookup(await Guest(), Seek("b"));
        // The ticket and id used afterwards are the pair the lookup was made with, so the refusal
        // comes from the delay alone.
        await Advance(TimeSpan.FromSeconds(11));

        var late = await Connect(seat.RoomID, "b");
        await late.Join();

        await late.Next(CommandCode.QuickJoinRoomError);
    }
}
