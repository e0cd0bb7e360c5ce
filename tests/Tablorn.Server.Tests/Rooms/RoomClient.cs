using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;
using Google.Protobuf;
using Tablorn.Protocol.Rooms;
using Tablorn.Server.Rooms;

namespace Tablorn.Server.Tests.Rooms;

/// <summary>A scripted game on a room connection: it sends what a test says and keeps every frame that comes.</summary>
public sealed class RoomClient : IFrameSink, IAsyncDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly TcpClient _tcp = new() { NoDelay = true };
    private readonly Channel<Head> _frames = Channel.CreateUnbounded<Head>();
    private readonly FrameReader _reader = new(Frame.ClientBufferSize);
    private Task _reading = Task.CompletedTask;

    private RoomClient(string ticket, string socketId)
    {
        Ticket = ticket;
        SocketId = socketId;
    }

    public string Ticket { get; }
    public string SocketId { get; }
    public Stream Stream => _tcp.GetStream();

    /// <summary>Whether the server has closed the connection.</summary>
    public Task Closed { get; private set; } = Task.CompletedTask;

    /// <param name="reads">False for a game that never reads what comes, with a small window, as a stalled one.</param>
    public static async Task<RoomClient> Connect(RoomEndpoint rooms, string ticket, string socketId, bool reads = true)
    {
        var client = new RoomClient(ticket, socketId);
        if (!reads)
        {
            client._tcp.ReceiveBufferSize = 4096;
            await client._tcp.ConnectAsync(rooms.Host, rooms.Port);
            client.Closed = new TaskCompletionSource().Task;
            return client;
        }
        await client._tcp.ConnectAsync(rooms.Host, rooms.Port);
        client._reading = client.ReadAsync();
        client.Closed = client._reading;
        return client;
    }

    /// <summary>A game that did not read until now starts to read what comes.</summary>
    public void StartReading()
    {
        _reading = ReadAsync();
        Closed = _reading;
    }

    /// <summary>The game's end of the connection, as the room server knows it: on IPv4, which the rooms listen on.</summary>
    public IPEndPoint Local =>
        _tcp.Client.LocalEndPoint is IPEndPoint local
            ? new(local.Address.MapToIPv4(), local.Port)
            : throw new InvalidOperationException("Not connected.");

    private async Task ReadAsync()
    {
        var buffer = new byte[1024];
        // The stream is taken once: after a kill or a dispose the socket no longer hands one out.
        var stream = _tcp.GetStream();
        try
        {
            while (true)
            {
                var count = await stream.ReadAsync(buffer);
                if (count == 0)
                    break;
                _reader.Push(buffer.AsSpan(0, count), this);
            }
        }
        catch (IOException) { }
        catch (ObjectDisposedException) { }
        _frames.Writer.TryComplete();
    }

    public void OnFrame(Head head)
    {
        // Echoes are the connection's business, counted apart from what the room sends.
        if (head.Command == CommandCode.HeartbeatPvp)
            _echoes.Release();
        else
            _frames.Writer.TryWrite(head);
    }

    private readonly SemaphoreSlim _echoes = new(0);

    public bool IsGone => Closed.IsCompleted || _killed;
    private bool _killed;

    /// <summary>Sends a heartbeat and waits for its echo.</summary>
    public async Task Heartbeat()
    {
        try
        {
            await Send(CommandCode.HeartbeatPvp);
        }
        catch (IOException)
        {
            return;
        }
        var echo = _echoes.WaitAsync(Patience);
        if (await Task.WhenAny(echo, Closed) == echo)
            Assert.True(await echo, $"{SocketId} had no echo");
    }

    public void OnMalformed(InvalidProtocolBufferException error) => _frames.Writer.TryComplete(error);

    public Task Join() =>
        Send(
            CommandCode.QuickJoinRoom,
            new QuickJoinRoomByUser
            {
                Room = new RoomInfo { RoomID = Ticket, GameType = GameType.Game200 },
                User = new User
                {
                    Id = SocketId,
                    Token = "device-secret",
                    NickName = "Claimed",
                    Coins = 999999999,
                },
            }
        );

    public Task Send(CommandCode code, IMessage? body = null) =>
        SendHead(
            new Head
            {
                Command = code,
                From = ServerFrom.Roomd,
                Extend = body?.ToByteString() ?? ByteString.Empty,
                UserID = SocketId,
                RoomID = Ticket,
            }
        );

    public async Task SendHead(Head head) => await SendRaw(Frame.Encode(head));

    public async Task SendRaw(byte[] bytes)
    {
        await Stream.WriteAsync(bytes);
        await Stream.FlushAsync();
    }

    /// <summary>The next frame, which must have this code.</summary>
    public async Task<Head> Next(CommandCode code)
    {
        var head = await NextAny();
        Assert.True(head.Command == code, $"{SocketId} expected {code} and got {head.Command}");
        return head;
    }

    public async Task<T> Next<T>(CommandCode code)
        where T : IMessage<T>, new()
    {
        var body = new T();
        body.MergeFrom((await Next(code)).Extend);
        return body;
    }

    public async Task<Head> NextAny()
    {
        using var wait = new CancellationTokenSource(Patience);
        return await _frames.Reader.ReadAsync(wait.Token);
    }

    /// <summary>Every frame that has come and not been read.</summary>
    public List<Head> Drain()
    {
        var heads = new List<Head>();
        while (_frames.Reader.TryRead(out var head))
            heads.Add(head);
        return heads;
    }

    public async Task AssertClosed()
    {
        using var wait = new CancellationTokenSource(Patience);
        await Closed.WaitAsync(wait.Token);
    }

    public void Kill()
    {
        _killed = true;
        _tcp.Client.Close(0);
    }

    public async ValueTask DisposeAsync()
    {
        _tcp.Dispose();
        await _reading;
    }
}
