using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Google.Protobuf;
using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.Services.Analytics;
using Tablorn.Protocol.Rooms;

namespace Tablorn.Game.Modes.Online.Transport;

/// <summary>
/// The transport's one entry point for the rest of a game: it owns the match connection, connects, reconnects and
/// disconnects it, wraps bodies in envelopes for the send queue, writes frames at once, and feeds what arrives to the
/// codec and the receive queue. It belongs to one world; two games in one process share nothing of it.
/// </summary>
public sealed class SocketManager : IDisposable
{
    private const float ProgressDelay = 0.5f;

    private readonly World _world;
    private readonly LogUtils _log;
    private readonly ProtobufEncoding _encoding;
    private readonly ConcurrentQueue<Action> _mainThread = new();
    private Action? _pvpConnectionCompletedAction;
    private Action? _pvpConnectionFailedAction;

    public SocketManager(World world)
    {
        _world = world;
        _log = world.Get<LogUtils>();
        _encoding = new ProtobufEncoding(DispatchProto, Log);
        world.Join(FramePhase.Deliveries, RunPosted);
    }

    public static SocketManager Instance => World.Current.Get(world => new SocketManager(world));

    private int _perSend;
    private int _perReceive;

    /// <summary>The frames written to the room server so far, for the developer overlay.</summary>
    public int PerSend => Volatile.Read(ref _perSend);

    /// <summary>The frames read from the room server so far.</summary>
    public int PerReceive => Volatile.Read(ref _perReceive);

    public bool isQuit { get; private set; }

    /// <summary>The client of the current match connection; none before the first match.</summary>
    public SocketClient? socketPVP { get; private set; }

    /// <summary>The match service, whose user, room and state the transport reads.</summary>
    public IRoomSession? Session { get; set; }

    public SendModel? Send { get; internal set; }
    public ReceiveModel? Receive { get; internal set; }
    public PVPHeartModel? Heart { get; internal set; }

    /// <summary>Makes the host of the transport, once: its registry, heartbeat, receive and send models.</summary>
    public void LoadSocketMono() => _world.Get(world => new SocketMono(world, this));

    /// <summary>
    /// Connects a new match client. The completed action runs on the connection's own thread once it is up; the
    /// failed one when a connect cannot start. Throws <see cref="SocketException"/> for a host that does not resolve.
    /// </summary>
    public void InitPVP(string ip, int port, Action completed, Action failed)
    {
        Progress(1);
        _pvpConnectionCompletedAction = completed;
        _pvpConnectionFailedAction = failed;
        _encoding.ResetBuffer();
        if (socketPVP is not null)
            DisconnectPVP();
        Progress(2);
        Release(socketPVP);
        socketPVP = null;

        var client = new SocketClient(SocketConstant.PVPSocketName, ip, port, Log);
        socketPVP = client;
        client.ReceiveMessageCompleted += PVPReceiveMessageCompleted;
        client.ConnectCompleted += PVPConnectCompleted;
        client.ConnectFailed += PVPConnectFailed;
        client.SendConnect();
        AwaitConnect(client);
        Progress(3);
    }

    /// <summary>Gives up a connect that is under way, or a connection: nothing more is reported and no socket stays.</summary>
    public void CancelPVP()
    {
        Interlocked.Exchange(ref _pvpConnectionCompletedAction, null);
        Interlocked.Exchange(ref _pvpConnectionFailedAction, null);
        Release(socketPVP);
        socketPVP = null;
        _encoding.ResetBuffer();
    }

    public void SetPVPConnectCompletedAction(Action completed) => _pvpConnectionCompletedAction = completed;

    public void ReconnectPVP()
    {
        if (socketPVP is null)
            return;
        _encoding.ResetBuffer();
        socketPVP.Reconnect();
        AwaitConnect(socketPVP);
    }

    public void DisconnectPVP()
    {
        if (socketPVP is null)
            return;
        _encoding.ResetBuffer();
        socketPVP.Disconnect();
    }

    /// <summary>Wraps a body in an envelope with the code of its type and queues it for the send loop.</summary>
    public void SendProto(IMessage body, ServerFrom from = ServerFrom.Roomd)
    {
        var head = new Head
        {
            Command = ProtoDic.Instance.GetProtoProtoIdByType(body.GetType()),
            From = from,
            Extend = body.ToByteString(),
            UserID = Session?.UserId ?? "",
        };
        SendHead(head, from);
    }

    public void SendHead(Head head, ServerFrom from = ServerFrom.Roomd)
    {
        head.UserID = Session?.UserId ?? "";
        if (Send is { } send)
            send.AddTask(head);
        else
            Log("There is no send model yet");
    }

    /// <summary>Writes one frame at once on the calling thread, with the room id of this moment.</summary>
    public void SendMessage(Head? head)
    {
        if (head is null)
        {
            Log("No message to send");
            return;
        }
        if (socketPVP is not { } client)
        {
            Log("There is no match connection to write to");
            return;
        }
        if (Session is { } session)
            head.RoomID = session.RoomId;
        try
        {
            client.OnSendMessage(ProtobufEncoding.Encode(head));
            Interlocked.Increment(ref _perSend);
        }
        catch (Exception error) when (error is InvalidOperationException or ArgumentException)
        {
            Log($"A frame could not be written: {error.Message}");
        }
    }

    public void DispatchProto(Head head)
    {
        Interlocked.Increment(ref _perReceive);
        if (Receive is { } receive)
            receive.AddTask(head);
    }

    private void PVPReceiveMessageCompleted(object? sender, SocketEventArgs args)
    {
        if (args.Data is not { Length: > 0 } data || sender is not SocketClient client)
            return;
        // A stream that can no longer be cut ends its connection; the heartbeat then reports the loss.
        if (!_encoding.DecodeAsync(data))
            client.Disconnect();
    }

    private void PVPConnectCompleted(object? sender, SocketEventArgs args)
    {
        if (sender != socketPVP || Interlocked.Exchange(ref _pvpConnectionCompletedAction, null) is not { } completed)
            return;
        completed();
        Progress(5);
    }

    private void PVPConnectFailed(object? sender, SocketEventArgs args)
    {
        if (sender != socketPVP || Interlocked.Exchange(ref _pvpConnectionFailedAction, null) is not { } failed)
            return;
        failed();
        Progress(4);
    }

    /// <summary>Reports a step of the connect 0.5 s later, on the main thread, from whatever thread reached it.</summary>
    private void Progress(int step) =>
        _mainThread.Enqueue(() =>
            _world.Timers.After(ProgressDelay, () => ServicePointRequest.instance.RealPVPSocketProgress(step))
        );

    /// <summary>Runs on the main thread what another thread asked for.</summary>
    internal void Post(Action action) => _mainThread.Enqueue(action);

    private void RunPosted()
    {
        AwaitInbound();
        while (_mainThread.TryDequeue(out var action))
            action();
    }

    /// <summary>
    /// Under a link to the rooms: waits until a connect has ended and its subscribers have run, so that what they
    /// queue leaves in the frame that began the connect, whatever the network's speed.
    /// </summary>
    private void AwaitConnect(SocketClient client)
    {
        if (_world.Find<RoomLink>() is not null)
            SpinWait.SpinUntil(() => !client.IsConnectPending, RoomLink.Patience);
    }

    /// <summary>
    /// Under a link to the rooms: waits until they have handled all that this game wrote and all that the moving
    /// clock set off, and until all that they wrote to this game has been received.
    /// </summary>
    private void AwaitInbound()
    {
        if (_world.Find<RoomLink>() is { } link && socketPVP is { LocalEndPoint: { } local } client)
            AwaitInbound(link, local, client);
    }

    // Apart from the check above, so that a frame without a link makes no closure.
    private static void AwaitInbound(RoomLink link, IPEndPoint local, SocketClient client)
    {
        SpinWait.SpinUntil(() => link.HasHandled(local, client.BytesSent), RoomLink.Patience);
        SpinWait.SpinUntil(
            () => link.WrittenTo(local) is not { } written || client.BytesReceived >= written,
            RoomLink.Patience
        );
    }

    /// <summary>
    /// Under a link to the rooms: waits until a connect under way has ended, and the rooms have handled all that this
    /// game wrote, the relays to the other game included.
    /// </summary>
    internal void AwaitOutbound()
    {
        if (_world.Find<RoomLink>() is { } link && socketPVP is { } client)
            AwaitOutbound(link, client);
    }

    private static void AwaitOutbound(RoomLink link, SocketClient client)
    {
        SpinWait.SpinUntil(() => !client.IsConnectPending, RoomLink.Patience);
        if (client.LocalEndPoint is { } local)
            SpinWait.SpinUntil(() => link.HasHandled(local, client.BytesSent), RoomLink.Patience);
    }

    internal void Log(string line) => _log.setLog(line, LogUtils.ALogType.Info);

    private void Release(SocketClient? client)
    {
        if (client is null)
            return;
        client.ReceiveMessageCompleted -= PVPReceiveMessageCompleted;
        client.ConnectCompleted -= PVPConnectCompleted;
        client.ConnectFailed -= PVPConnectFailed;
        client.Dispose();
    }

    /// <summary>The game's end: the socket closes and every loop stops.</summary>
    public void Dispose()
    {
        isQuit = true;
        if (socketPVP is { } client)
        {
            client.ReceiveMessageCompleted -= PVPReceiveMessageCompleted;
            client.ConnectCompleted -= PVPConnectCompleted;
            client.ConnectFailed -= PVPConnectFailed;
            client.Quit();
            client.Dispose();
        }
        Send?.Dispose();
        Heart?.Dispose();
    }
}
