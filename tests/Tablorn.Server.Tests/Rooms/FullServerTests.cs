using System.Net;
using System.Net.Sockets;
using System.Text;
using Tablorn.Protocol;
using Tablorn.Protocol.Rooms;
using Tablorn.Server.Http;
using Tablorn.Server.Rooms;

namespace Tablorn.Server.Tests.Rooms;

/// <summary>
/// A server whose connections are all taken: a new one, over HTTP or to the rooms, hears that the server is full and
/// is closed, while a match in play and a player already connected go on as before.
/// </summary>
public sealed class FullServerTests : RoomTest
{
    [Fact]
    public async Task New_connections_past_the_budget_hear_that_the_server_is_full_and_the_open_ones_play_on()
    {
        var (shooter, watcher) = await Playing();
        var player = await Guest();
        Server.Connections.Limit = Server.Connections.Open;

        // Over HTTP, a bare request and a form alike: the answer is read in full, not cut off by a reset.
        using (var stranger = new HttpClient(new SocketsHttpHandler { UseProxy = false }))
        {
            using var read = await stranger.GetAsync(Server.Address + ServiceConstants.GET_COINS_MARKET + "?type=1");
            await AssertFullAsync(read);
            using var form = new MultipartFormDataContent { { new StringContent(new string('x', 256 * 1024)), "mid" } };
            using var write = await stranger.PostAsync(Server.Address + ServiceConstants.POST_COINS_MARKET, form);
            await AssertFullAsync(write);
        }

        var late = await Connect("no-such-ticket", "late");
        Assert.Equal(RoomServer.Full, (await late.Next(CommandCode.QuickJoinRoomError)).Extend.ToStringUtf8());
        await late.AssertClosed();

        // What was open before is served as before.
        await shooter.Send(CommandCode.GamePvpBallHitfinish, new PVPBallHitFinish());
        await watcher.Next(CommandCode.GamePvpBallHitfinish);
        await shooter.Heartbeat();
        Assert.Equal(ServiceConstants.CODE_OK, await player.Code("GET /bl/coins/market/config type=1"));

        // A connection that closes makes room for the next.
        watcher.Kill();
        await Until(() => Server.Connections.Open < Server.Connections.Limit);
        var next = await Connect("no-such-ticket", "next");
        await next.Join();
        Assert.Equal("No such room.", (await next.Next(CommandCode.QuickJoinRoomError)).Extend.ToStringUtf8());
    }

    [Fact]
    public async Task A_raw_request_past_the_budget_gets_a_503_envelope_and_the_end_of_the_stream()
    {
        Server.Connections.Limit = Server.Connections.Open;
        var address = new Uri(Server.Address);
        using var tcp = new TcpClient();
        await tcp.ConnectAsync(IPAddress.Loopback, address.Port);
        var stream = tcp.GetStream();
        await stream.WriteAsync(Encoding.ASCII.GetBytes("GET /bl/coins/market HTTP/1.1\r\nHost: tablorn\r\n\r\n"));
        using var reader = new StreamReader(stream, Encoding.UTF8);
        var answer = await reader.ReadToEndAsync().WaitAsync(TimeSpan.FromSeconds(10));

        Assert.StartsWith("HTTP/1.1 503 Service Unavailable\r\n", answer, StringComparison.Ordinal);
        Assert.Contains("\r\nConnection: close\r\n", answer, StringComparison.Ordinal);
        var body = Json.Read<BaseResponse>(answer[(answer.IndexOf("\r\n\r\n", StringComparison.Ordinal) + 4)..]);
        Assert.Equal((503, ConnectionGate.Full), (body!.code, body.msg));
    }

    private static async Task AssertFullAsync(HttpResponseMessage response)
    {
        Assert.Equal(HttpStatusCode.ServiceUnavailable, response.StatusCode);
        var reply = Json.Read<BaseResponse>(await response.Content.ReadAsStringAsync());
        Assert.Equal((503, ConnectionGate.Full), (reply!.code, reply.msg));
    }

    private static async Task Until(Func<bool> condition)
    {
        using var wait = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        while (!condition())
            await Task.Delay(10, wait.Token);
    }
}
