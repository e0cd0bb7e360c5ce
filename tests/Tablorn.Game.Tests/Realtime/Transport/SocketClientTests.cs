/*
 * Runs the socket client against a real listener on loopback, with a port the system picks for
 * each test. The client connects and reads in the background, so tests poll with Eventually
 * instead of expecting a result at once. They cover refusal, reading in pieces, the server
 * closing, an address that is not IPv4, and release during a connect.
 */
using System.Net;
using System.Net.Sockets;
using Tablorn.Game.Modes.Online.Transport;

namespace Tablorn.Game.Tests.Realtime.Transport;

public sealed class SocketClientTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    private readonly TcpListener _server = new(IPAddress.Loopback, 0);
    private readonly List<string> _log = [];

    public SocketClientTests() => _server.Start();

    private int Port => ((IPEndPoint)_server.LocalEndpoint).Port;

    private SocketClient Client(int? port = null) =>
        new(SocketConstant.PVPSocketName, "localhost", port ?? Port, line => _log.Add(line));

    /// <summary>
    /// Polls every 5 ms and fails after ten seconds, so a result that never comes ends as a failed
    /// test and not as a hang.
    /// </summary>
    private static void Eventually(Func<bool> isDone)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (!isDone())
        {
            Assert.True(DateTime.UtcNow < deadline);
            Thread.Sleep(5);
        }
    }

    [Fact]
    public void A_refused_connect_ends_disconnected_and_raises_nothing()
    {
        // Read the port before stopping: a stopped listener no longer reports the one the system
        // picked.
        var closedPort = Port;
        _server.Stop();
        using var client = Client(closedPort);
        var events = 0;
        client.ConnectCompleted += (_, _) => events++;
        client.ConnectFailed += (_, _) => events++;

        client.SendConnect();

        Eventually(() => client.SocketState == SocketState.DisConnected);
        Assert.Equal(0, events);
        client.Disconnect();
        Assert.Equal(SocketState.DisConnected, client.SocketState);
    }

    [Fact]
    public void Chunks_arrive_whole_and_in_order_and_a_closed_server_is_noticed()
    {
        using var client = Client();
        var chunks = new List<int>();
        client.ReceiveMessageCompleted += (_, args) =>
        {
            // The handler may run on another thread than the polling below, so both lock the list.
            lock (chunks)
                chunks.Add(args.Data!.Length);
        };
        var connected = 0;
        client.ConnectCompleted += (_, _) => connected++;
        client.SendConnect();
        using var peer = _server.AcceptTcpClient();
        Eventually(() => connected == 1);

        // Reconnecting a live connection must keep it: the pieces below are written to the peer
        // already accepted, and a new socket would not receive them.
        client.Reconnect();
        Assert.Equal(SocketState.Connented, client.SocketState);

        // Sent one at a time, so that each read finds one piece.
        foreach (var size in new[] { 1024, 1024, 12 })
        {
            // The totals waited for are 1024, 2048 and 2060.
            var before = chunks.Sum();
            peer.GetStream().Write(new byte[size]);
            Eventually(() =>
            {
                lock (chunks)
                    return chunks.Sum() == before + size;
            });
        }
        Assert.Equal([1024, 1024, 12], chunks);
        Assert.Equal(peer.Client.RemoteEndPoint, client.LocalEndPoint);

        // The receive loop disposes the socket when the server closes; asking for this end meanwhile never throws.
        var asking = true;
        Exception? thrown = null;
        var asker = new Thread(() =>
        {
            // An exception that escaped a thread would end the whole test process, so it is kept
            // and checked after the join.
            try
            {
                while (Volatile.Read(ref asking))
                    _ = client.LocalEndPoint;
            }
            catch (Exception error)
            {
                thrown = error;
            }
        });
        asker.Start();
        peer.Close();
        Eventually(() => !client.IsConnected);
        Volatile.Write(ref asking, false);
        asker.Join();
        Assert.Null(thrown);
        Assert.Equal(SocketState.DisConnected, client.SocketState);
        Assert.Null(client.LocalEndPoint);

        // What the game sends before the heartbeat notices is dropped, and the log says why once.
        for (var frame = 0; frame < 3; frame++)
            client.OnSendMessage([1, 2, 3]);
        Assert.Equal(["PVPClient send failed: the connection is closed"], _log);
    }

    /// <summary>
    /// "::1" is an IPv6 literal. The constructor itself must throw; no connect is started.
    /// </summary>
    [Fact]
    public void A_name_without_an_IPv4_address_fails_as_one_that_does_not_resolve() =>
        Assert.Throws<SocketException>(() => new SocketClient(SocketConstant.PVPSocketName, "::1", Port, _ => { }));

    [Fact]
    public void A_client_released_while_connecting_reports_nothing_and_leaves_no_socket()
    {
        var client = Client();
        var connected = 0;
        client.ConnectCompleted += (_, _) => connected++;
        client.SendConnect();
        client.Dispose();

        // The server is listening, so the connect could still succeed; the pause gives a late
        // completion time to show itself.
        Thread.Sleep(100);
        Assert.Equal(0, connected);
        Assert.False(client.IsConnected);
    }

    public void Dispose() => _server.Stop();
}
