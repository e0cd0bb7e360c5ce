using System.Text;
using Microsoft.Extensions.Time.Testing;
using Tablorn.Bench;
using Tablorn.Protocol;
using Tablorn.Protocol.Rooms;
using Tablorn.Rules.Online;
using Tablorn.Server.Rooms;

namespace Tablorn.Server.Tests.Rooms;

/// <summary>A server with its rooms, a clock that the test moves, and scripted games over real TCP on loopback.</summary>
public abstract class RoomTest : IAsyncLifetime
{
    private readonly List<RoomClient> _clients = [];
    private int _devices;

    protected string Folder { get; } = Directory.CreateTempSubdirectory("tablorn-rooms-").FullName;
    protected FakeTimeProvider Time { get; } = new(new DateTimeOffset(2026, 12, 26, 12, 0, 0, TimeSpan.Zero));
    protected TablornServer Server { get; private set; } = null!;

    /// <summary>The shooters' own table, as honest games keep it, racked as the room's is.</summary>
    private protected HonestTable Table { get; private set; } = new();

    /// <summary>The socket id of the room master of the game in play.</summary>
    protected string MasterId { get; set; } = "";

    protected virtual ServerOptions Options(ServerOptions defaults) => defaults;

    /// <summary>The PostgreSQL database of the server, where the tests run on one; otherwise null, for SQLite.</summary>
    private SharedDatabase? _shared;

    public async Task InitializeAsync()
    {
        _shared = await SharedDatabase.ForServerTestAsync(Folder);
        await StartServerAsync();
    }

    /// <summary>Stops the server and starts it again on the same data, as after a crash or an upgrade.</summary>
    protected async Task RestartAsync()
    {
        await Server.DisposeAsync();
        await StartServerAsync();
    }

    private async Task StartServerAsync()
    {
        Server = await TablornServer.StartAsync(
            Options(
                new ServerOptions(Folder)
                {
                    Time = Time,
                    Seed = 3,
                    Database = _shared?.ConnectionString,
                    NewAccountsPerHour = null,
                }
            )
        );
    }

    public async Task DisposeAsync()
    {
        foreach (var client in _clients)
            await client.DisposeAsync();
        await Server.DisposeAsync();
        Directory.Delete(Folder, recursive: true);
        await SharedDatabase.EndServerTestAsync(Folder, _shared);
    }

    protected async Task<Client> Guest() => await Client.Guest(Server.Address, $"device-{++_devices}");

    /// <summary>A guest of a level with a balance of coins.</summary>
    protected async Task<Client> Member(long coins, int level = 20)
    {
        var player = await Guest();
        await Server.GrantAsync(player.UserId, Grant.Level, level);
        await Server.GrantAsync(player.UserId, Grant.Coins, coins);
        return player;
    }

    /// <summary>Asks for a seat as the game does, with the login's cookie.</summary>
    protected async Task<RoomInfoRs> Lookup(Client? player, string body, TablornServer? server = null)
    {
        var address = (server ?? Server).Address;
        using var request = new HttpRequestMessage(HttpMethod.Post, address + ServiceConstants.ROOM_LOOKUP)
        {
            Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body)),
        };
        if (player is not null)
            request.Headers.TryAddWithoutValidation("Cookie", player.Cookie);
        using var response = await Client.Http.SendAsync(request);
        Assert.Equal(System.Net.HttpStatusCode.OK, response.StatusCode);
        return Assert.IsType<RoomInfoRs>(Json.Read<RoomInfoRs>(await response.Content.ReadAsStringAsync()));
    }

    protected static string Seek(string socketId, int gameType = 1) =>
        $$$"""{"user":{"id":"{{{socketId}}}"},"gameOption":{"gameType":{{{gameType}}}}}""";

    /// <summary>A guest that has looked up a seat and connected, without joining yet.</summary>
    /// <param name="via">Where to connect instead of the rooms themselves, such as a proxy.</param>
    protected async Task<RoomClient> Seated(
        string socketId,
        int gameType = 1,
        Client? player = null,
        RoomEndpoint? via = null
    )
    {
        var seat = await Lookup(player ?? await Guest(), Seek(socketId, gameType));
        Assert.True(seat.Port > 0, seat.error);
        return await Connect(seat.RoomID, socketId, via: via);
    }

    protected async Task<RoomClient> Connect(
        string ticket,
        string socketId,
        bool reads = true,
        RoomEndpoint? via = null
    )
    {
        var client = await RoomClient.Connect(via ?? Server.Rooms.Listening, ticket, socketId, reads);
        _clients.Add(client);
        return client;
    }

    /// <summary>
    /// Two players matched in one room, the master first, with the start of the match read by both: new guests, or the
    /// logins given.
    /// </summary>
    protected async Task<(RoomClient Master, RoomClient Other)> Pair(
        string prefix = "p",
        int gameType = 1,
        RoomEndpoint? via = null,
        (Client Master, Client Other)? players = null
    )
    {
        var master = await Seated(prefix + "1", gameType, players?.Master, via);
        await master.Join();
        await master.Next(CommandCode.RoomInfoUpdateToClient);
        var other = await Seated(prefix + "2", gameType, players?.Other, via);
        await other.Join();
        await master.Next(CommandCode.RoomInfoUpdateToClient);
        await other.Next(CommandCode.RoomInfoUpdateToClient);
        MasterId = master.SocketId;
        return (master, other);
    }

    protected static GameTripodInfo Rack() => RoomRack.Standard();

    /// <summary>A rack whose game one stroke after the break can end: the black lies by the upper right pocket.</summary>
    protected static GameTripodInfo EndingRack()
    {
        var rack = new GameTripodInfo();
        rack.Balls.Add(RoomRack.Ball(0, new(-4.7f, 0)));
        rack.Balls.Add(RoomRack.Ball(1, new(0, 0)));
        rack.Balls.Add(RoomRack.Ball(8, EndingBlack));
        return rack;
    }

    private static readonly System.Numerics.Vector2 EndingBlack = new(2.9f, 2.2f);

    /// <summary>A ball in hand behind the black of <see cref="EndingRack"/>, in line with the pocket.</summary>
    protected PVPBallFree BehindTheBlack => Table.InHand(EndingBlack - new System.Numerics.Vector2(0.4f));

    /// <summary>The heading from <see cref="BehindTheBlack"/> through the black into the pocket.</summary>
    protected const int IntoThePocket = 22_500_000;

    /// <summary>A pair whose game has begun: the breaker has been named and its first turn answered.</summary>
    protected async Task<(RoomClient Shooter, RoomClient Watcher)> Playing(
        string prefix = "p",
        GameTripodInfo? rack = null,
        RoomEndpoint? via = null
    )
    {
        var (master, other) = await Pair(prefix, via: via);
        rack ??= Rack();
        Table = new HonestTable();
        Table.Rack(rack);
        await master.Send(CommandCode.GameUpdateTripodInfo, rack);
        await other.Next(CommandCode.GameUpdateTripodInfo);
        await master.Send(CommandCode.GameUpdatePlayerStatus, new GamePlayerStatus { Status = PlayerStatusType.Ready });
        await other.Send(CommandCode.GameUpdatePlayerStatus, new GamePlayerStatus { Status = PlayerStatusType.Ready });
        var breaker = (await master.Next<GameFirstPlay>(CommandCode.GamePvpFirstPlay)).UserID;
        Assert.Equal(breaker, (await other.Next<GameFirstPlay>(CommandCode.GamePvpFirstPlay)).UserID);
        var (shooter, watcher) = breaker == master.SocketId ? (master, other) : (other, master);

        await shooter.Send(CommandCode.GamePvpPrepare, new PVPPrepare());
        Assert.False((await shooter.Next<PVPPrepareRs>(CommandCode.GamePvpPrepareRs)).Ready);
        await Ready(shooter, watcher);
        return (shooter, watcher);
    }

    /// <summary>The shooter says it is ready, and both hear that its turn starts.</summary>
    protected static async Task Ready(RoomClient shooter, RoomClient watcher)
    {
        await shooter.Send(CommandCode.GamePvpPrepare, new PVPPrepare());
        foreach (var client in new[] { shooter, watcher })
        {
            var answer = await client.Next<PVPPrepareRs>(CommandCode.GamePvpPrepareRs);
            Assert.True(answer.Ready);
            Assert.Equal(shooter.SocketId, answer.UserId);
        }
    }

    /// <summary>
    /// The shooter strikes, as an honest game does, and the watcher hears the stroke. By default the stroke goes
    /// softly toward the head rail, meets no ball, and passes the turn.
    /// </summary>
    /// <returns>What the shooter's own table made of it.</returns>
    private protected async Task<HonestShot> Strike(
        RoomClient shooter,
        RoomClient watcher,
        int heading = 0,
        int power = 5000,
        PVPBallFree? hand = null
    )
    {
        if (hand is not null)
        {
            await shooter.Send(CommandCode.GamePvpBallFree, hand);
            await watcher.Next(CommandCode.GamePvpBallFree);
            Table.Game.PlaceCueBall(
                new(WireUnits.FromWire(hand.X, WireUnits.Hand), WireUnits.FromWire(hand.Y, WireUnits.Hand))
            );
        }
        await shooter.Send(CommandCode.GamePvpBallCubangle, new PVPBallCubAngle { CubAngle = heading });
        await shooter.Send(CommandCode.GamePvpBallHitfinish, new PVPBallHitFinish());
        await shooter.Send(CommandCode.GamePvpBallHitforce, new PVPBallHitForce { HitForce = power });
        await watcher.Next(CommandCode.GamePvpBallCubangle);
        await watcher.Next(CommandCode.GamePvpBallHitfinish);
        await watcher.Next(CommandCode.GamePvpBallHitforce);
        return Table.Shoot(heading, power, shooter.SocketId == MasterId, shooter.SocketId, watcher.SocketId);
    }

    /// <summary>
    /// The shooter sends what its table ended with, in the order that a game does: the drops as they happen, the
    /// balls at rest, a black put back after an early drop, and its verdict.
    /// </summary>
    private protected static async Task Rested(RoomClient shooter, HonestShot shot, PVPBallAllStop? verdict = null)
    {
        foreach (var ball in shot.Pots)
            await shooter.Send(
                CommandCode.GamePvpBallEnterbag,
                new PVPBallEnterBag { BallId = ball, BagId = "PotUpRight" }
            );
        await shooter.Send(CommandCode.GamePvpBallPoslist, shot.Rest);
        if (shot.Respot is { } black)
            await shooter.Send(CommandCode.GamePvpBallPos, black);
        await shooter.Send(CommandCode.GamePvpBallAllstop, verdict ?? shot.Verdict);
    }

    /// <summary>The watcher hears what the shooter sent once its shot stopped, up to the verdict, which it returns.</summary>
    private protected static async Task<PVPBallAllStop> HearRested(RoomClient watcher, HonestShot shot)
    {
        foreach (var ball in shot.Pots)
            Assert.Equal(ball, (await watcher.Next<PVPBallEnterBag>(CommandCode.GamePvpBallEnterbag)).BallId);
        Assert.Equal(shot.Rest, await watcher.Next<PVPBallPosList>(CommandCode.GamePvpBallPoslist));
        if (shot.Respot is { } black)
            Assert.Equal(black, await watcher.Next<PVPBallPos>(CommandCode.GamePvpBallPos));
        return await watcher.Next<PVPBallAllStop>(CommandCode.GamePvpBallAllstop);
    }

    /// <summary>
    /// Plays a game of <see cref="EndingRack"/> to its end: the breaker misses, and the other, with the cue ball in
    /// hand, sinks the black on the open table, which loses it the game. Both then hear the end.
    /// </summary>
    /// <returns>The verdict on the last shot.</returns>
    private protected async Task<PVPBallAllStop> EndTheGame(RoomClient breaker, RoomClient other)
    {
        var miss = await Strike(breaker, other);
        Assert.Equal((2, other.SocketId), (miss.Verdict.Foul, miss.Verdict.NextUserId));
        await Rested(breaker, miss);
        await HearRested(other, miss);
        await other.Send(CommandCode.GamePvpBallAllstopplay, new PVPBallAllStopPlay());
        await AfterTheShot(CommandCode.GamePvpPlayerChange, breaker, other);
        await Ready(other, breaker);

        var sunk = await Strike(other, breaker, IntoThePocket, power: 10000, hand: BehindTheBlack);
        Assert.Equal(2, sunk.Verdict.Result);
        Assert.Equal([8], sunk.Pots);
        await Rested(other, sunk);
        Assert.Equal(sunk.Verdict, await HearRested(breaker, sunk));
        await breaker.Send(CommandCode.GamePvpBallAllstopplay, new PVPBallAllStopPlay());
        foreach (var finish in await AfterTheShot(CommandCode.GamePvpGameFinish, breaker, other))
            Assert.Equal(1, PVPGameFinish.Parser.ParseFrom(finish.Extend).FinishType);
        return sunk.Verdict;
    }

    /// <summary>
    /// The replay of a shot is done: each client first takes the room's table, the same for both, and then hears
    /// what follows it.
    /// </summary>
    /// <returns>What each client heard after the table.</returns>
    private protected static async Task<Head[]> AfterTheShot(CommandCode then, params RoomClient[] clients)
    {
        var tables = new List<PVPSyncData>();
        var heard = new List<Head>();
        foreach (var client in clients)
        {
            tables.Add(await client.Next<PVPSyncData>(CommandCode.GamePvpSyncData));
            heard.Add(await client.Next(then));
        }
        Assert.All(tables, table => Assert.Equal(tables[0], table));
        return [.. heard];
    }

    /// <summary>
    /// The shooter lost the turn, to the clock or to a refused stroke: each client hears that <paramref name="next"/>
    /// shoots, and then takes the room's table, the same for both.
    /// </summary>
    private protected static async Task<PVPSyncData> AfterTheTurnLost(RoomClient next, params RoomClient[] clients)
    {
        var tables = new List<PVPSyncData>();
        foreach (var client in clients)
        {
            var change = await client.Next<PVPPlayerChange>(CommandCode.GamePvpPlayerChange);
            Assert.Equal((2, next.SocketId), (change.ChangeType, change.NextUserId));
            tables.Add(await client.Next<PVPSyncData>(CommandCode.GamePvpSyncData));
        }
        Assert.All(tables, table => Assert.Equal(tables[0], table));
        return tables[0];
    }

    /// <summary>Waits until the room has handled all that a client sent: its chat comes back through the other.</summary>
    protected static async Task Settle(RoomClient from, RoomClient to, string mark = "sync")
    {
        await from.Send(CommandCode.GamePvpRoomChat, new RoomChat { ChatMsg = mark });
        Assert.Equal(mark, (await to.Next<RoomChat>(CommandCode.GamePvpRoomChat)).ChatMsg);
    }

    /// <summary>Moves the server's clock tick by tick, with every live game beating its heart each 3 s as games do.</summary>
    protected async Task Advance(TimeSpan by)
    {
        var step = TimeSpan.FromMilliseconds(250);
        var sinceBeat = TimeSpan.Zero;
        for (var moved = TimeSpan.Zero; moved < by; moved += step)
        {
            if (sinceBeat >= TimeSpan.FromSeconds(3))
            {
                sinceBeat = TimeSpan.Zero;
                foreach (var client in _clients.Where(client => !client.IsGone))
                    await client.Heartbeat();
            }
            Time.Advance(step);
            sinceBeat += step;
        }
    }
}
