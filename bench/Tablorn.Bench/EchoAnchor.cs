using System.Net;
using System.Net.Sockets;
using Tablorn.Protocol.Rooms;

namespace Tablorn.Bench;

/// <summary>
/// The yardstick of the rooms: a plain asynchronous echo, a receive and a send of what it read for each connection,
/// on as many connections as the rooms have players, fed the frames of a turn at the rate that the rooms' pairs send
/// them. What a frame takes to come back is what any C# server on this machine would add to a relay.
/// </summary>
internal sealed class EchoAnchor : IAsyncDisposable
{
    private readonly Socket _listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly CancellationTokenSource _stop = new();
    private readonly List<Socket> _accepted = [];
    private readonly Task _accepting;

    public EchoAnchor()
    {
        _listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        _listener.Listen(4096);
        _accepting = AcceptAsync();
    }

    public int Port => ((IPEndPoint)_listener.LocalEndPoint!).Port;

    private async Task AcceptAsync()
    {
        try
        {
            while (true)
            {
                var socket = await _listener.AcceptAsync(_stop.Token);
                socket.NoDelay = true;
                lock (_accepted)
                    _accepted.Add(socket);
                _ = EchoAsync(socket);
            }
        }
        catch (Exception error) when (error is OperationCanceledException or SocketException) { }
    }

    private static async Task EchoAsync(Socket socket)
    {
        var buffer = new byte[8 * 1024];
        try
        {
            int count;
            while ((count = await socket.ReceiveAsync(buffer.AsMemory(), SocketFlags.None)) > 0)
            {
                for (var sent = 0; sent < count; )
                    sent += await socket.SendAsync(buffer.AsMemory(sent, count - sent), SocketFlags.None);
            }
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException) { }
    }

    public async ValueTask DisposeAsync()
    {
        await _stop.CancelAsync();
        _listener.Dispose();
        await _accepting;
        lock (_accepted)
            _accepted.ForEach(socket => socket.Dispose());
        _stop.Dispose();
    }
}

/// <summary>
/// The two games of one room of the anchor: the shooter of the turn streams its aim and then its batches, as in the
/// rooms, and reads them back from the echo; heartbeats go every 3 s. The turns pass by the clock alone.
/// </summary>
internal sealed class EchoPair(BenchPlayer a, BenchPlayer b, int number)
{
    private static readonly TimeSpan Aim = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Roll = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan AimEvery = TimeSpan.FromMilliseconds(1000.0 / 12);
    private static readonly TimeSpan HeartEvery = TimeSpan.FromSeconds(3);

    private readonly TimeSpan _stagger = TimeSpan.FromMilliseconds(number * 5 % 5000);
    private TimeSpan _lastHeart = TimeSpan.FromMilliseconds(number * 3 % 3000);
    private TimeSpan _lastAim;
    private BenchPlayer? _shooter;
    private TimeSpan _turnStart;
    private int _seqA;
    private int _seqB;

    public int Number => number;

    public void Step(TimeSpan now)
    {
        if (now - _lastHeart >= HeartEvery)
        {
            _lastHeart = now;
            a.Send(CommandCode.HeartbeatPvp);
            b.Send(CommandCode.HeartbeatPvp);
        }
        if (now < _stagger)
            return;
        if (_shooter is null || now - _turnStart >= Aim + Roll)
        {
            _shooter = _shooter == a ? b : a;
            _turnStart = _lastAim = now;
        }

        var into = now - _turnStart;
        if (into >= Aim)
            Numbered(CommandCode.GamePvpBallPoslist);
        else if (now - _lastAim >= AimEvery)
        {
            _lastAim = now;
            Numbered(CommandCode.GamePvpBallCubangle);
            Numbered(CommandCode.GamePvpBallCubpull);
        }
    }

    private void Numbered(CommandCode code) => _shooter!.SendNumbered(code, _shooter == a ? ++_seqA : ++_seqB);
}
