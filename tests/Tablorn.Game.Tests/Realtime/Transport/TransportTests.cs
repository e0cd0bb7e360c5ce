/*
 * Plays the online transport from room lookup to the end of a game, with one or two game drivers.
 * Start gives a game's transport a session and handlers that record what arrives; Seek looks up a
 * room and joins it once connected; Pump steps the games until the recorded messages meet a
 * condition. The Instance singletons belong to whichever world is current, so a game's world has
 * to be made current before they are read. Tests therefore reach a transport through the Transport
 * helper, which does this.
 */
using System.Collections.Concurrent;
using Google.Protobuf;
using Tablorn.Game.Modes.Online.Transport;
using Tablorn.Protocol.Rooms;

namespace Tablorn.Game.Tests.Realtime.Transport;

/// <summary>Two games on one server, each with its own transport, meeting in a room over real TCP on loopback.</summary>
public sealed class TransportTests : GameTest
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    /// <summary>Stands in for the match service: who the game is, its room, and what its handlers heard.</summary>
    private sealed class Session(string userId) : IRoomSession
    {
        public string UserId => userId;
        public string RoomId { get; set; } = "";
        public bool InRoom { get; set; }

        /// <summary>What the handlers heard, with the frame of the game in which each heard it.</summary>
        public ConcurrentQueue<(CommandCode Code, IMessage? Body, long Frame)> Heard { get; } = new();
        /// <summary>
        /// A field and not a property, because Interlocked.Increment needs a reference to it.
        /// </summary>
        public int Failures;

        /// <summary>
        /// Evaluated anew at each enumeration, so a condition that polls it sees messages queued
        /// since. A body of another type than T makes the cast throw.
        /// </summary>
        public IEnumerable<T> Bodies<T>(CommandCode code) =>
            Heard.Where(heard => heard.Code == code).Select(heard => (T)heard.Body!);
    }

    /// <summary>
    /// Leaves the given game's world current for the code that follows, which Start relies on when
    /// it uses SocketManager.Instance directly.
    /// </summary>
    private static SocketManager Transport(GameDriver game)
    {
        game.World.MakeCurrent();
        return SocketManager.Instance;
    }

    private static Session Start(GameDriver game, string userId)
    {
        var session = new Session(userId);
        var transport = Transport(game);
        transport.Session = session;
        SocketManager.Instance.LoadSocketMono();
        // The frame is read when a handler runs, not when it is added, so each entry carries its
        // own time of arrival.
        foreach (
            var code in new[]
            {
                CommandCode.RoomInfoUpdateToClient,
                CommandCode.GamePvpRoomChat,
                CommandCode.GamePvpGameFinish,
                CommandCode.GamePvpRoomQuit,
            }
        )
            transport.Receive!.AddHandler(code, body => session.Heard.Enqueue((code, body, game.World.Clock.Frame)));
        return session;
    }

    /// <summary>Looks up a seat and joins it once connected, as the match service does.</summary>
    private static void Seek(GameDriver game, Session session, string? userId = null)
    {
        // Both singletons are taken while this game's world is current. The callbacks run later,
        // when another game may be current, so they use these captured objects and do not ask for
        // Instance again.
        game.World.MakeCurrent();
        var lookup = PVPRoomServer.Instance;
        var transport = SocketManager.Instance;
        lookup.GetRoomInfo(
            userId ?? session.UserId,
            1,
            connected: () =>
            {
                var ticket = lookup.roomInfo!.RoomID;
                session.RoomId = ticket;
                session.InRoom = true;
                transport.SendProto(
                    new QuickJoinRoomByUser
                    {
                        Room = new RoomInfo { RoomID = ticket, GameType = GameType.Game200 },
                        User = new User { Id = session.UserId },
                    }
                );
            },
            connectFailed: () => Interlocked.Increment(ref session.Failures)
        );
    }

    private static string Log(GameDriver game) =>
        string.Concat(Directory.GetFiles(Path.Combine(game.World.DataFolder, "log")).Select(File.ReadAllText));

    /// <summary>Plays frames of every game, one after another, until a condition holds.</summary>
    private static void Pump(Func<bool> isDone, params GameDriver[] games)
    {
        // The limit is 1800 rounds, whatever the wall clock says. Each round steps the given games
        // once, in the order given, which keeps them level with each other. The condition is
        // tested first, so one that already holds costs no frame.
        for (var frames = 0; !isDone(); frames++)
        {
            Assert.True(frames < 60 * 30, "Nothing came in 30 s of frames.");
            foreach (var game in games)
                game.Step();
        }
    }

    [Fact]
    public void Two_games_meet_in_a_room_and_each_hears_the_other_in_order()
    {
        Game.ReachHome();
        using var other = new GameDriver(new DriveOptions { SharedServer = Game.Server, Seed = 2 });
        other.ReachHome();
        var a = Start(Game, "1001-a");
        var b = Start(other, "1001-b");

        // The first game must have heard of its room before the second one seeks, so that there is
        // a room waiting for a partner.
        Seek(Game, a);
        Pump(() => a.Bodies<InPlayingRoomInfo>(CommandCode.RoomInfoUpdateToClient).Any(), Game, other);
        Seek(other, b);
        bool Started(Session s) =>
            s.Bodies<InPlayingRoomInfo>(CommandCode.RoomInfoUpdateToClient)
                .Any(room => room.GameStauts == GameStatusType.GameStart);
        // Chat starts only after both games have heard the start, so that no line is sent before
        // the partner is there.
        Pump(() => Started(a) && Started(b), Game, other);

        Assert.Contains("Port:", Log(Game));
        Assert.DoesNotContain("error:", Log(Game));
        Assert.NotSame(Transport(Game), Transport(other));
        Assert.NotSame(Transport(Game).socketPVP, Transport(other).socketPVP);
        foreach (var text in new[] { "one", "two", "three" })
            Transport(Game).SendProto(new RoomChat { ChatMsg = text });
        Pump(() => b.Bodies<RoomChat>(CommandCode.GamePvpRoomChat).Count() == 3, Game, other);
        Assert.Equal(
            ["one", "two", "three"],
            b.Bodies<RoomChat>(CommandCode.GamePvpRoomChat).Select(chat => chat.ChatMsg)
        );

        // Heartbeats run in the room and their echoes give samples.
        var heart = Transport(Game).Heart!;
        // The wait polls delayTime because reading AvgDelayTime empties the window; the average is
        // read once, afterwards.
        Pump(() => heart.delayTime > 0, Game, other);
        Assert.True(Transport(Game).Heart!.AvgDelayTime() > 0);
        Assert.Equal(0, a.Failures + b.Failures);

        // A game that ends leaves no socket behind: its partner is told that it left.
        other.Dispose();
        // Only the remaining game is stepped, since the other is disposed. The using declaration
        // disposes it again when the test ends, so a second Dispose has to be harmless.
        Pump(() => a.Bodies<PVPGameFinish>(CommandCode.GamePvpGameFinish).Any(), Game);
        // The player who stayed wins, and Single also fails if the finish was reported twice.
        Assert.Equal(a.UserId, a.Bodies<PVPGameFinish>(CommandCode.GamePvpGameFinish).Single().Winner);
    }

    [Fact]
    public void Two_games_on_one_server_play_the_same_run_every_time()
    {
        // Both seek in the same frame, chat in the same frame, and then never report ready: the room's loading
        // deadline on the server's clock ends the game. Every frame heard, and the frame it was heard in, repeat.
        List<string> Run()
        {
            // Disposal runs in reverse order, so the second game goes before the first, whose
            // server it shares.
            using var first = new GameDriver();
            using var second = new GameDriver(new DriveOptions { SharedServer = first.Server, Seed = 2 });
            first.ReachHome();
            second.ReachHome();
            var a = Start(first, "1001-a");
            var b = Start(second, "1001-b");
            // Frames are reported relative to this point. It is the first game's frame for both;
            // any offset of the second game is then the same in each run.
            var start = first.World.Clock.Frame;
            Seek(first, a);
            Seek(second, b);
            bool Started(Session s) =>
                s.Bodies<InPlayingRoomInfo>(CommandCode.RoomInfoUpdateToClient)
                    .Any(room => room.GameStauts == GameStatusType.GameStart);
            Pump(() => Started(a) && Started(b), first, second);
            Transport(first).SendProto(new RoomChat { ChatMsg = "hello" });
            Transport(second).SendProto(new RoomChat { ChatMsg = "hi" });
            Pump(
                () =>
                    a.Bodies<PVPGameFinish>(CommandCode.GamePvpGameFinish).Any()
                    || b.Bodies<PVPGameFinish>(CommandCode.GamePvpGameFinish).Any(),
                first,
                second
            );
            // The wait above ends as soon as one game hears the finish. Sixty more rounds let the
            // other hear it too, and let late messages enter the comparison.
            for (var i = 0; i < 60; i++)
            {
                first.Step();
                second.Step();
            }
            string Line(string who, (CommandCode Code, IMessage? Body, long Frame) heard) =>
                $"{who} {heard.Frame - start} {heard.Code} {heard.Body}";
            return
            [
                $"frames {first.World.Clock.Frame - start} {second.World.Clock.Frame - start}",
                $"delay {Transport(first).Heart!.delayTime} {Transport(second).Heart!.delayTime}",
                $"rooms {first.Server.Rooms.RoomCount} {string.Join(' ', first.Server.Rooms.Records.All)}",
                .. a.Heard.Select(heard => Line("a", heard)),
                .. b.Heard.Select(heard => Line("b", heard)),
            ];
        }

        // The two content checks keep the comparison honest: two runs in which nothing happened
        // would also be equal.
        var once = Run();
        Assert.Contains(once, line => line.Contains("GamePvpRoomChat") && line.Contains("hello"));
        Assert.Contains(once, line => line.Contains("GamePvpGameFinish"));
        Assert.Equal(once, Run());
    }

    [Fact]
    public void A_refused_lookup_says_so_once_and_connects_nowhere()
    {
        Game.ReachHome();
        var session = Start(Game, "x");
        // Listening starts before the lookup, so that no notice is missed.
        var failed = Hear(NoticeType.PVP_JOIN_ROOM_FAILED.Name);

        // Only the id sent with the lookup is 65 characters long, which the lookup must refuse;
        // the session keeps its own.
        Seek(Game, session, userId: new string('x', 65));
        Pump(() => failed.Count > 0, Game);
        // Two more seconds give a repeated notice time to arrive, which Single would then catch.
        Game.Wait(2);

        Assert.Single(failed);
        Assert.Contains("No room: ", Log(Game));
        Assert.Null(Transport(Game).socketPVP);
    }

    [Fact]
    public void A_cancelled_lookup_reports_nothing_and_leaves_no_socket()
    {
        Game.ReachHome();
        var session = Start(Game, "1001-c");
        var failed = Hear(NoticeType.PVP_JOIN_ROOM_FAILED.Name);

        Seek(Game, session);
        // No frame is played between the request and the cancel. The wait afterwards gives a late
        // answer time to do harm: InRoom would turn true if the connected callback still ran.
        PVPRoomServer.Instance.Cancel();
        Game.Wait(2);

        Assert.Empty(failed);
        Assert.Null(Transport(Game).socketPVP);
        Assert.False(session.InRoom);
    }
}
