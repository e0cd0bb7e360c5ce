using System.Collections.Concurrent;
using Tablorn.Protocol.Rooms;

namespace Tablorn.Game.Modes.Online.Transport;

/// <summary>
/// The envelopes waiting to be written. A loop takes them every millisecond, in the order queued, and writes each;
/// under a lockstep host the queue is written at the end of each frame instead.
/// </summary>
public sealed class SendModel : IDisposable
{
    private readonly ConcurrentQueue<Head> _sendQueue = new();
    private readonly SocketManager _manager;
    private readonly TransportLoop? _loop;

    internal SendModel(World world, SocketManager manager)
    {
        _manager = manager;
        if (world.Jobs.IsLockstep)
            world.Join(
                FramePhase.Presentation,
                () =>
                {
                    Execute();
                    manager.AwaitOutbound();
                }
            );
        else
            _loop = new TransportLoop(
                world,
                "room send",
                1,
                () =>
                {
                    Execute();
                    return 1;
                }
            );
    }

    public void AddTask(Head head) => _sendQueue.Enqueue(head);

    /// <summary>Discards all that waits; an envelope already taken is still written.</summary>
    public void CleanSendQueue() => _sendQueue.Clear();

    internal void Execute()
    {
        while (_sendQueue.TryDequeue(out var head))
            _manager.SendMessage(head);
    }

    public void Dispose() => _loop?.Dispose();
}
