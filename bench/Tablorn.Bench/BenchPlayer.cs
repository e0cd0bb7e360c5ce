using System.Diagnostics;
using System.Net.Sockets;
using Google.Protobuf;
using Tablorn.Protocol.Rooms;
using Tablorn.Server.Rooms;

namespace Tablorn.Bench;

/// <summary>
/// One scripted game of the rooms benchmark. The driver thread alone sends; the pool reads, checks each numbered
/// frame against what its sender wrote, and sets the flags that move the driver on.
/// </summary>
internal sealed class BenchPlayer(string socketId, string ticket) : IFrameSink, IDisposable
{
    private const int Ring = 1 << 16;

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
    private long _heartSentAt;
    private int _expected = 1;

    public string SocketId => socketId;

    /// <summary>When each numbered frame was written, for the partner that reads it.</summary>
    public long[] SentAt { get; } = new long[Ring];
    public BenchPlayer Partner { get; set; } = null!;

    public List<float> RelayMs { get; } = [];
    public List<float> EchoMs { get; } = [];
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

    public async Task ConnectAsync(RoomEndpoint rooms)
    {
        await _socket.ConnectAsync(rooms.Host, rooms.Port);
        _ = Task.Run(ReadAsync);
    }

    public void Join() =>
        Send(
            CommandCode.QuickJoinRoom,
            new QuickJoinRoomByUser
            {
                Room = new RoomInfo { RoomID = ticket, GameType = GameType.Game200 },
                User = new User { Id = socketId },
            }
        );

    public void Send(CommandCode code, IMessage? body = null, int seq = 0)
    {
        _head.Command = code;
        _head.Extend = body is null ? ByteString.Empty : body.ToByteString();
        var size = Frame.Write(_head, _out);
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

    private async Task ReadAsync()
    {
        var buffer = new byte[4096];
        try
        {
            while (true)
            {
                var count = await _socket.ReceiveAsync(buffer, SocketFlags.None);
                if (count == 0)
                    break;
                _reader.Push(buffer.AsSpan(0, count), this);
            }
        }
        catch (SocketException) { }
        catch (ObjectDisposedException)
        {
            return;
        }
        WasClosed = true;
    }

    public void OnMalformed(InvalidProtocolBufferException error) => Lost++;

    public void OnFrame(Head head)
    {
        var now = Stopwatch.GetTimestamp();
        switch (head.Command)
        {
            case CommandCode.HeartbeatPvp:
                if (Measuring)
                    EchoMs.Add((float)Stopwatch.GetElapsedTime(_heartSentAt, now).TotalMilliseconds);
                return;
            case CommandCode.RoomInfoUpdateToClient:
                var room = InPlayingRoomInfo.Parser.ParseFrom(head.Extend);
                if (room.GameStauts == GameStatusType.GameStart)
                {
                    IsMaster = room.Users[0].UserID == socketId;
                    Started = true;
                }
                return;
            case CommandCode.GamePvpFirstPlay:
                Breaker = GameFirstPlay.Parser.ParseFrom(head.Extend).UserID;
                return;
            case CommandCode.GamePvpPrepareRs:
                if (PVPPrepareRs.Parser.ParseFrom(head.Extend).Ready)
                    ReadyAnswered = true;
                else
                    NotReadyAnswered = true;
                return;
            case CommandCode.GamePvpPlayerChange:
                NextShooter = PVPPlayerChange.Parser.ParseFrom(head.Extend).NextUserId;
                return;
        }

        Interlocked.Increment(ref Relayed);
        if (Measuring)
            Interlocked.Increment(ref RelayedInWindow);
        var seq = head.Command switch
        {
            CommandCode.GamePvpBallCubangle => PVPBallCubAngle.Parser.ParseFrom(head.Extend).CubAngle,
            CommandCode.GamePvpBallCubpull => PVPBallCubPull.Parser.ParseFrom(head.Extend).Force,
            CommandCode.GamePvpBallHitforce => PVPBallHitForce.Parser.ParseFrom(head.Extend).HitForce,
            CommandCode.GamePvpBallPoslist => PVPBallPosList.Parser.ParseFrom(head.Extend).BallPosList[0].PosX,
            _ => 0,
        };
        if (head.Command == CommandCode.GamePvpBallAllstop)
            VerdictSeen = true;
        if (seq == 0)
            return;

        if (seq != _expected || !head.Extend.Equals(Numbered(head.Command, seq).ToByteString()))
            Lost++;
        _expected = seq + 1;
        if (Measuring)
            RelayMs.Add((float)Stopwatch.GetElapsedTime(Partner.SentAt[seq & (Ring - 1)], now).TotalMilliseconds);
    }

    /// <summary>The body that a frame of this number carries, the same for its sender and its reader.</summary>
    public static IMessage Numbered(CommandCode code, int seq) =>
        code switch
        {
            CommandCode.GamePvpBallCubangle => new PVPBallCubAngle { CubAngle = seq },
            CommandCode.GamePvpBallCubpull => new PVPBallCubPull { Force = seq, Direction = seq & 1 },
            CommandCode.GamePvpBallHitforce => new PVPBallHitForce { HitForce = seq },
            _ => new PVPBallPosList
            {
                BallPosList =
                {
                    new PVPBallPos
                    {
                        BallId = seq % 16,
                        PosX = seq,
                        PosY = -seq,
                        PosZ = -2850,
                        RotateZ = seq * 3,
                    },
                    new PVPBallPos
                    {
                        BallId = (seq + 7) % 16,
                        PosX = -seq,
                        PosY = seq,
                        PosZ = -2850,
                        RotateX = seq,
                    },
                },
            },
        };

    public void Dispose() => _socket.Dispose();
}
