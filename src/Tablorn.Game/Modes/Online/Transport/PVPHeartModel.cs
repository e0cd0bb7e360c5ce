using System.Collections.Concurrent;
using Tablorn.Protocol.Rooms;

namespace Tablorn.Game.Modes.Online.Transport;

/// <summary>
/// Keeps the room server told that the game is alive, and measures the delay to it: a heartbeat every 3000 ms while
/// in a room, written at once by the main thread, and the answer gives a sample. The last three samples size the
/// replay buffer. While the connection is down in a room, it asks for the disconnect screen.
/// </summary>
public sealed class PVPHeartModel : IDisposable
{
    private const int Beat = 3000;
    private const int DownWait = 5000;
    private const int FailureWait = 1000;
    public const int delayTimeQueueCount = 3;

    private readonly SocketManager _manager;
    private readonly Func<double> _now;
    private readonly ConcurrentQueue<Head> _heartQueue = new();
    private readonly Queue<int> _delayTimeQueue = new();
    private readonly Head _heartMessage = new() { Command = CommandCode.HeartbeatPvp, From = ServerFrom.Roomd };
    private readonly TransportLoop _loop;
    private double _time;
    private volatile bool _isShowRealPvpDisconnectUi;
    private volatile bool _isRemoveDisconnectUi;

    internal PVPHeartModel(World world, SocketManager manager)
    {
        _manager = manager;
        // The frames' own time: a sample holds up to a frame on each side, as the main thread writes and reads.
        _now = () => world.Clock.UnscaledTime;
        world.Join(FramePhase.Updates, Execute);
        _loop = new TransportLoop(world, "room heartbeat", Beat, CToSHeart);
    }

    /// <summary>The last delay sample in milliseconds; 0 before the first answer.</summary>
    public int delayTime { get; private set; }

    /// <summary>True when made and after every answer, false when a heartbeat is queued.</summary>
    public bool isHeart { get; private set; } = true;

    /// <summary>Raised on the main thread when the disconnect screen should come up, or go.</summary>
    public event Action? ShowRealPvpDisconnectUi;

    public event Action? RemoveDisconnectUi;

    /// <summary>Set by the match service when its own connection is back in the room.</summary>
    public void RequestRemoveDisconnectUi() => _isRemoveDisconnectUi = true;

    public void AddTask(Head head) => _heartQueue.Enqueue(head);

    /// <summary>One pass of the heartbeat loop; gives the milliseconds to the next.</summary>
    private int CToSHeart()
    {
        try
        {
            if (_manager.Session is not { } session || _manager.socketPVP is not { } client)
                return Beat;
            if (!client.IsConnected && session.InRoom)
            {
                if (client.SocketState != SocketState.Connecting)
                    _isShowRealPvpDisconnectUi = true;
                return DownWait;
            }
            isHeart = false;
            if (session.InRoom)
                AddTask(_heartMessage);
            return Beat;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            _manager.Log($"Heartbeat: {error.Message}");
            return FailureWait;
        }
    }

    internal void Execute()
    {
        while (_heartQueue.TryDequeue(out var head))
        {
            head.UserID = _manager.Session?.UserId ?? "";
            _time = _now();
            _manager.SendMessage(head);
        }
        if (_isShowRealPvpDisconnectUi)
        {
            _isShowRealPvpDisconnectUi = false;
            ShowRealPvpDisconnectUi?.Invoke();
        }
        if (_isRemoveDisconnectUi)
        {
            _isRemoveDisconnectUi = false;
            RemoveDisconnectUi?.Invoke();
        }
    }

    /// <summary>The handler of the echo: the time since the last heartbeat was written is one sample.</summary>
    public void SToCHeart(Google.Protobuf.IMessage? message)
    {
        var sample = (int)((_now() - _time) * 1000);
        delayTime = sample;
        isHeart = true;
        Sample(sample);
    }

    internal void Sample(int milliseconds)
    {
        _delayTimeQueue.Enqueue(milliseconds);
        if (_delayTimeQueue.Count > delayTimeQueueCount)
            _delayTimeQueue.Dequeue();
    }

    /// <summary>Empties the window and gives the mean of its samples, rounded down; 0 when there is none.</summary>
    public int AvgDelayTime()
    {
        var (count, sum) = (_delayTimeQueue.Count, _delayTimeQueue.Sum(sample => (long)sample));
        _delayTimeQueue.Clear();
        var average = count > 0 && sum > 0 ? (int)(sum / count) : 0;
        _manager.Log($"Average delay {average} ms");
        return average;
    }

    public void Dispose() => _loop.Dispose();
}
