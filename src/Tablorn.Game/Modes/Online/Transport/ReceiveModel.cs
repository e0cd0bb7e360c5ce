using System.Collections.Concurrent;
using Google.Protobuf;
using Tablorn.Protocol.Rooms;

namespace Tablorn.Game.Modes.Online.Transport;

/// <summary>
/// The envelopes that have arrived, and the handler of each command. The queue is drained with each frame's
/// deliveries, so every handler runs on the main thread, in the order the frames came. It is never cleaned: what
/// came before a drop is still handed on after it.
/// </summary>
public sealed class ReceiveModel
{
    private readonly ConcurrentQueue<Head> _recvQueue = new();
    private readonly Dictionary<CommandCode, List<Action<IMessage?>>> _recvHandler = [];
    private readonly Action<string> _log;

    internal ReceiveModel(World world, Action<string> log)
    {
        _log = log;
        world.Join(FramePhase.Deliveries, Execute);
    }

    public void AddTask(Head head) => _recvQueue.Enqueue(head);

    /// <summary>Adds a handler for a code, behind those it has.</summary>
    public void AddHandler(CommandCode code, Action<IMessage?> handler)
    {
        if (!_recvHandler.TryGetValue(code, out var handlers))
            _recvHandler[code] = handlers = [];
        handlers.Add(handler);
    }

    public void RemoveHandler(CommandCode code, Action<IMessage?> handler)
    {
        if (_recvHandler.TryGetValue(code, out var handlers) && handlers.Remove(handler) && handlers.Count == 0)
            _recvHandler.Remove(code);
    }

    internal void Execute()
    {
        while (_recvQueue.TryDequeue(out var head))
        {
            if (!_recvHandler.TryGetValue(head.Command, out var handlers))
            {
                _log($"No handler for command {(int)head.Command}");
                continue;
            }
            IMessage? body;
            try
            {
                body = ProtoManager.GetMessageFromCmd(head.Command, head.Extend);
            }
            catch (InvalidProtocolBufferException error)
            {
                _log($"The body of command {(int)head.Command} does not read: {error.Message}");
                continue;
            }
            foreach (var handler in handlers.ToArray())
                Faults.Guard(() => handler(body));
        }
    }

    private Faults Faults => World.Current.Faults;
}
