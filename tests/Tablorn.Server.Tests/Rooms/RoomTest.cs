using System.Text;
using Microsoft.Extensions.Time.Testing;
using Tablorn.Protocol;
using Tablorn.Protocol.Rooms;

namespace Tablorn.Server.Tests.Rooms;

/// <summary>A server with its rooms, a clock that the test moves, and scripted games over real TCP on loopback.</summary>
public abstract class RoomTest : IAsyncLifetime
{
    private readonly List<RoomClient> _clients = [];
    private int _devices;

    protected string Folder { get; } = Directory.CreateTempSubdirectory("tablorn-rooms-").FullName;
    protected FakeTimeProvider Time { get; } = new(new DateTimeOffset(2026, 12, 26, 12, 0, 0, TimeSpan.Zero));
    protected TablornServer Server { get; private set; } = null!;

    protected virtual ServerOptions Options(ServerOptions defaults) => defaults;

    /// <summary>The PostgreSQL database of the server, where the tests run on one; otherwise null, for SQLite.</summary>
    private SharedDatabase? _shared;

    public async Task InitializeAsync()
    {
        _shared = await SharedDatabase.ForServerTestAsync(Folder);
        Server = await TablornServer.StartAsync(
            Options(
                new ServerOptions(Folder)
                {
                    Time = Time,
                    Seed = 3,
                    Database = _shared?.ConnectionString,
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
    protected async Task<RoomClient> Seated(string socketId, int gameType = 1, Client? player = null)
    {
        var seat = await Lookup(player ?? await Guest(), Seek(socketId, gameType));
        Assert.True(seat.Port > 0, seat.error);
        return await Connect(seat.RoomID, socketId);
    }

    protected async Task<RoomClient> Connect(string ticket, string socketId, bool reads = true)
    {
        var client = await RoomClient.Connect(Server.Rooms.Listening, ticket, socketId, reads);
        _clients.Add(client);
        return client;
    }

    /// <summary>Two guests matched in one room, the master first, with the start of the match read by both.</summary>
    protected async Task<(RoomClient Master, RoomClient Other)> Pair(string prefix = "p", int gameType = 1)
    {
        var master = await Seated(prefix + "1", gameType);
        await master.Join();
        await master.Next(CommandCode.RoomInfoUpdateToClient);
        var other = await Seated(prefix + "2", gameType);
        await other.Join();
        await master.Next(CommandCode.RoomInfoUpdateToClient);
        await other.Next(CommandCode.RoomInfoUpdateToClient);
        return (master, other);
    }

    protected static GameTripodInfo Rack() => Tablorn.Bench.RoomRack.Standard();

    /// <summary>A pair whose game has begun: the breaker has been named and its first turn answered.</summary>
    protected async Task<(RoomClient Shooter, RoomClient Watcher)> Playing(string prefix = "p")
    {
        var (master, other) = await Pair(prefix);
        await master.Send(CommandCode.GameUpdateTripodInfo, Rack());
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
