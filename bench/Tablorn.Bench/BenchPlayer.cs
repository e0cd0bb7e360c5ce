using System.Diagnostics;
using System.Net.Sockets;
using Google.Protobuf;
using Tablorn.Protocol.Rooms;
using Tablorn.Server.Rooms;

namespace Tablorn.Bench;

/// <summary>
/// One scripted game of the rooms benchmark. The driver thread alone sends; the game's reader thread reads, checks
/// each numbered frame against what its sender wrote, and sets the flags that move the driver on.
/// </summary>
internal sealed class BenchPlayer(string socketId, string ticket) : IFrameSink, IDisposable
{
    private const int Ring = 1 << 12;

    public static volatile bool Measuring;

    private readonly Socket _socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
    {
        NoDelay = true,
    };
    private readonly FrameReader _reader = new(Frame.ClientBufferSize);
    private readonly byte[] _out = new byte[Frame.MaxToClient];
    private readonly Head _head = new()
    {
        From = ServerFrom.Roomd,
        UserID = socketId,
        RoomID = ticket,
    };
    private readonly NumberedBodies _sending = new();
    private readonly LentBody _body = new();
    private readonly byte[] _written = new byte[Frame.MaxToClient];
    private readonly NumberedBodies _reading = new();
    private long _heartSentAt;
    private int _expected = 1;

    public string SocketId => socketId;

    /// <summary>When each numbered frame was written, for the partner that reads it.</summary>
    public long[] SentAt { get; } = new long[Ring];
    public BenchPlayer Partner { get; set; } = null!;

    /// <summary>The window's samples, in lists sized for them, so that they do not grow, and make garbage, in it.</summary>
    public List<float> RelayMs { get; } = new(4096);
    public List<float> EchoMs { get; } = new(64);
    public int Lost { get; private set; }
    public long Relayed;
    public long RelayedInWindow;
    public volatile bool WasClosed;

    public volatile bool Started;
    public volatile bool IsMaster;
    public volatile string? Breaker;
    public volatile bool ReadyAnswered;
    public volatile bool NotReadyAnswered;
    public volatile bool VerdictSeen;
    public volatile string? NextShooter;

    /// <summary>The connection, which <see cref="BenchReaders"/> reads.</summary>
    public Socket Socket => _socket;

    /// <summary>Connects; a blocking socket, on which the game's reader waits in a receive.</summary>
    public void Connect(RoomEndpoint rooms) => _socket.Connect(rooms.Host, rooms.Port);

    public void Join() =>
        Send(
            CommandCode.QuickJoinRoom,
            new QuickJoinRoomByUser
            {
                Room = new RoomInfo { RoomID = ticket, GameType = GameType.Game200 },
                User = new User { Id = socketId },
            }
        );

    /// <summary>Sends a frame of a command; its body is written into a buffer of the game's own, as the numbered ones are.</summary>
    public void Send(CommandCode code, IMessage? body = null)
    {
        var size = body?.CalculateSize() ?? 0;
        body?.WriteTo(_written.AsSpan(0, size));
        Send(code, _body.Lend(_written.AsSpan(0, size)), seq: 0);
    }

    /// <summary>Sends the next numbered frame of a command, timed for the partner that reads it.</summary>
    /// <summary>The balls at rest after this game's last shot, as it sent them; its partner reads them unnumbered.</summary>
    public volatile byte[]? Rest;

    public void SendRest(PVPBallPosList rest)
    {
        var body = rest.ToByteArray();
        Rest = body;
        Send(CommandCode.GamePvpBallPoslist, _body.Lend(body), seq: 0);
    }

    public void SendNumbered(CommandCode code, int seq) => Send(code, _body.Lend(_sending.Write(code, seq).Span), seq);

    private void Send(CommandCode code, ByteString body, int seq)
    {
        _head.Command = code;
        _head.Extend = body;
        var size = Frame.Write(_head, _out);
        _head.Extend = ByteString.Empty;
        if (seq > 0)
            SentAt[seq & (Ring - 1)] = Stopwatch.GetTimestamp();
        else if (code == CommandCode.HeartbeatPvp)
            _heartSentAt = Stopwatch.GetTimestamp();
        try
        {
            _socket.Send(_out.AsSpan(0, size));
        }
        catch (SocketException)
        {
            WasClosed = true;
        }
    }

    /// <summary>Reads what the socket holds; false once the server has closed it.</summary>
    public bool ReadOnce(byte[] buffer)
    {
        try
        {
            var count = _socket.Receive(buffer);
            if (count > 0)
            {
                _reader.Push(buffer.AsSpan(0, count), this);
                return true;
            }
        }
        catch (SocketException) { }
        catch (ObjectDisposedException)
        {
            return false;
        }
        WasClosed = true;
        return false;
    }

    public void OnMalformed(InvalidProtocolBufferException error) => Lost++;

    /// <summary>Frames are read where they lie, without an envelope made for each; only a malformed one is parsed.</summary>
    public void OnEnvelope(ReadOnlySpan<byte> envelope)
    {
        if (HeadReader.TryRead(envelope, out var command, out var body))
            Take(command, body);
        else
            FrameReader.Parse(envelope, this);
    }

    public void OnFrame(Head head) => Take(head.Command, head.Extend.Span);

    private void Take(CommandCode command, ReadOnlySpan<byte> body)
    {
        var now = Stopwatch.GetTimestamp();
        switch (command)
        {
            case CommandCode.HeartbeatPvp:
                if (Measuring)
                    EchoMs.Add((float)Stopwatch.GetElapsedTime(_heartSentAt, now).TotalMilliseconds);
                return;
            case CommandCode.RoomInfoUpdateToClient:
                var room = InPlayingRoomInfo.Parser.ParseFrom(body);
                if (room.GameStauts == GameStatusType.GameStart)
                {
                    IsMaster = room.Users[0].UserID == socketId;
                    Started = true;
                }
                return;
            case CommandCode.GamePvpFirstPlay:
                Breaker = GameFirstPlay.Parser.ParseFrom(body).UserID;
                return;
            case CommandCode.GamePvpPrepareRs:
                if (PVPPrepareRs.Parser.ParseFrom(body).Ready)
                    ReadyAnswered = true;
                else
                    NotReadyAnswered = true;
                return;
            case CommandCode.GamePvpPlayerChange:
                NextShooter = PVPPlayerChange.Parser.ParseFrom(body).NextUserId;
                return;
        }

        Interlocked.Increment(ref Relayed);
        if (Measuring)
            Interlocked.Increment(ref RelayedInWindow);
        if (command == CommandCode.GamePvpBallAllstop)
            VerdictSeen = true;
        if (!NumberedBodies.IsNumbered(command) || Partner.Rest is { } rest && body.SequenceEqual(rest))
            return;

        // The frame that should come next is checked byte for byte; only one that differs is read for its number.
        var seq = _expected;
        if (!body.SequenceEqual(_reading.Write(command, seq).Span))
        {
            Lost++;
            if (NumberedBodies.NumberOf(command, body) is not (> 0 and var number))
                return;
            seq = number;
        }
        _expected = seq + 1;
        if (Measuring)
            RelayMs.Add((float)Stopwatch.GetElapsedTime(Partner.SentAt[seq & (Ring - 1)], now).TotalMilliseconds);
    }

    public void Dispose() => _socket.Dispose();
}
