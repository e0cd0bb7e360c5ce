using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;
using Tablorn.Server.Rooms;

namespace Tablorn.Server.Tests.Rooms;

/// <summary>
/// A TCP proxy that makes a slow link of every connection through it: each piece of the stream is held for a delay
/// with some jitter, in order, and now and then the link stalls for a second. Both directions are slowed alike.
/// </summary>
internal sealed class SlowLink : IAsyncDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly RoomEndpoint _target;
    private readonly TimeSpan _delay;
    private readonly TimeSpan _jitter;
    private readonly TimeSpan _stall;
    private readonly double _stallChance;
    private readonly Random _random;
    private readonly CancellationTokenSource _stop = new();
    private readonly List<TcpClient> _sockets = [];
    private readonly Task _accepting;

    /// <param name="stallChance">The chance that a piece of the stream stalls its link for <paramref name="stall"/>.</param>
    public SlowLink(RoomEndpoint target, TimeSpan delay, TimeSpan jitter, TimeSpan stall, double stallChance, int seed)
    {
        (_target, _delay, _jitter, _stall, _stallChance) = (target, delay, jitter, stall, stallChance);
        _random = new Random(seed);
        _listener.Start();
        var bound = (IPEndPoint)_listener.LocalEndpoint;
        Listening = new RoomEndpoint(bound.Address.ToString(), bound.Port);
        _accepting = AcceptAsync();
    }

    public RoomEndpoint Listening { get; }

    /// <summary>The stalls that the links have had.</summary>
    public int Stalls { get; private set; }

    private async Task AcceptAsync()
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                var server = new TcpClient { NoDelay = true };
                await server.ConnectAsync(_target.Host, _target.Port, _stop.Token);
                client.NoDelay = true;
                lock (_sockets)
                    _sockets.AddRange([client, server]);
                _ = PumpAsync(client, server);
                _ = PumpAsync(server, client);
            }
        }
        catch (OperationCanceledException) { }
        catch (ObjectDisposedException) { }
    }

    /// <summary>Reads one way and writes each piece once its time has come; a closed end closes the other.</summary>
    private async Task PumpAsync(TcpClient from, TcpClient to)
    {
        var held = Channel.CreateUnbounded<(DateTime Due, byte[] Bytes)>();
        var writing = WriteAsync(held.Reader, to);
        var buffer = new byte[16 * 1024];
        var last = DateTime.UtcNow;
        try
        {
            var stream = from.GetStream();
            while (true)
            {
                var count = await stream.ReadAsync(buffer, _stop.Token);
                if (count == 0)
                    break;
                DateTime due;
                lock (_random)
                {
                    due = DateTime.UtcNow + _delay + _jitter * (2 * _random.NextDouble() - 1);
                    if (_random.NextDouble() < _stallChance)
                    {
                        due += _stall;
                        Stalls++;
                    }
                }
                // A piece never overtakes the one before it.
                last = due > last ? due : last;
                held.Writer.TryWrite((last, buffer[..count]));
            }
        }
        catch (Exception error) when (error is IOException or OperationCanceledException or ObjectDisposedException) { }
        held.Writer.TryComplete();
        await writing;
        to.Close();
    }

    private async Task WriteAsync(ChannelReader<(DateTime Due, byte[] Bytes)> held, TcpClient to)
    {
        try
        {
            var stream = to.GetStream();
            await foreach (var (due, bytes) in held.ReadAllAsync(_stop.Token))
            {
                var wait = due - DateTime.UtcNow;
                if (wait > TimeSpan.Zero)
                    await Task.Delay(wait, _stop.Token);
                await stream.WriteAsync(bytes, _stop.Token);
            }
        }
        catch (Exception error) when (error is IOException or OperationCanceledException or ObjectDisposedException) { }
    }

    public async ValueTask DisposeAsync()
    {
        await _stop.CancelAsync();
        _listener.Stop();
        await _accepting;
        lock (_sockets)
            _sockets.ForEach(socket => socket.Dispose());
        _stop.Dispose();
    }
}
