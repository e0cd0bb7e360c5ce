using System.Net;
using System.Net.Sockets;
using Google.Protobuf;
using Tablorn.Protocol.Rooms;

namespace Tablorn.Server.Rooms;

/// <summary>
/// One player's TCP connection. It cuts what arrives into envelopes, answers heartbeats at once, and hands the rest
/// to its seat's room in order. What it sends is buffered and written by one loop, so frames never interleave.
/// </summary>
internal sealed class RoomConnection : IFrameSink, IDisposable
{
    /// <summary>Unsent bytes beyond which a client that stopped reading is dropped.</summary>
    internal const int MaxUnsent = 512 * 1024;

    private const int ReceiveSize = 8 * 1024;
    private const int SendSize = 4 * 1024;
    private static readonly byte[] HeartbeatEcho = Frame.Encode(
        new Head { Command = CommandCode.HeartbeatPvp, From = ServerFrom.Roomd }
    );

    private readonly Socket _socket;
    private readonly RoomServer _server;
    private readonly FrameReader _reader = new(Frame.LengthSize + Frame.MaxToServer);

    /// <summary>The envelope of a seated member's frame, lent to its room for the call and reused for the next.</summary>
    private readonly Head _lent = new();
    private readonly LentBody _lentBody = new();
    private readonly Lock _sendLock = new();
    private byte[] _pending = Buffer(SendSize);
    private byte[] _writing = Buffer(SendSize);
    private int _pendingLength;
    private bool _flushing;
    private int _closed;
    private long _lastFrameAt;

    public RoomConnection(Socket socket, RoomServer server)
    {
        _socket = socket;
        _server = server;
        Remote = socket.RemoteEndPoint as IPEndPoint;
        _lastFrameAt = server.Time.GetTimestamp();
    }

    /// <summary>The seat that the first frame named; null before it.</summary>
    public Seat? Seat { get; private set; }

    public bool IsClosed => Volatile.Read(ref _closed) != 0;

    /// <summary>The client's end of the connection.</summary>
    public IPEndPoint? Remote { get; }

    /// <summary>The bytes read from the client, each counted once its frames have been handed on.</summary>
    public long BytesRead => Interlocked.Read(ref _bytesRead);

    /// <summary>The bytes handed to the network for the client.</summary>
    public long BytesWritten => Interlocked.Read(ref _bytesWritten);

    /// <summary>Whether nothing waits to be written.</summary>
    public bool IsFlushed
    {
        get
        {
            lock (_sendLock)
                return !_flushing && _pendingLength == 0;
        }
    }

    private long _bytesRead;
    private long _bytesWritten;

    /// <summary>When a frame last arrived, as a timestamp of the room clock.</summary>
    public long LastFrameAt => Interlocked.Read(ref _lastFrameAt);

    public async Task RunAsync()
    {
        var buffer = Buffer(ReceiveSize);
        try
        {
            while (!IsClosed)
            {
                var count = await _socket.ReceiveAsync(buffer.AsMemory(), SocketFlags.None).ConfigureAwait(false);
                if (count == 0)
                    break;
                if (!_reader.Push(buffer.AsSpan(0, count), this))
                {
                    Reject("a length that no frame may have");
                    break;
                }
                Interlocked.Add(ref _bytesRead, count);
            }
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException) { }
        catch (Exception error)
        {
            // Whatever went wrong, the connection ends now rather than hang until the sweep.
            _server.Log.ConnectionFault(Remote, error);
        }
        Close();
    }

    private Allowance? _frames;
    private Allowance? _bytes;

    /// <summary>Takes a frame from what the client may send; one that floods is closed for it.</summary>
    private bool Allowed(int bytes)
    {
        var limit = _server.SendingLimit;
        _frames ??= new Allowance(limit.FramesAtOnce, limit.FramesPerSecond);
        _bytes ??= new Allowance(limit.BytesAtOnce, limit.BytesPerSecond);
        var (now, frequency) = (_server.Time.GetTimestamp(), _server.Time.TimestampFrequency);
        if (_frames.TryTake(now, frequency) & _bytes.TryTake(now, frequency, Frame.LengthSize + bytes))
            return true;
        Reject("more than a game sends");
        return false;
    }

    /// <summary>Whether the connection was closed for what its client sent, which loses that player the game.</summary>
    public bool IsRejected => Volatile.Read(ref _rejected) != 0;

    private int _rejected;

    /// <summary>Closes the connection at once for what its client sent, and says so once in the log.</summary>
    public void Reject(string what)
    {
        if (IsClosed || Interlocked.Exchange(ref _rejected, 1) != 0)
            return;
        _server.Log.ClosedForWhatItSent(Remote, what);
        Close();
    }

    /// <summary>
    /// A seated member's frames are read for their command and body alone, into an envelope that the room borrows,
    /// so that a relay makes no garbage: the room takes no name from them. Any other frame is parsed whole.
    /// </summary>
    public void OnEnvelope(ReadOnlySpan<byte> envelope)
    {
        // The frames behind one that closed the connection are not for anyone.
        if (IsClosed)
            return;
        if (!Allowed(envelope.Length))
            return;
        if (Seat is not { } seat || !HeadReader.TryRead(envelope, out var command, out var extend))
        {
            FrameReader.Parse(envelope, this);
            return;
        }
        Heard(command);
        _lent.Command = command;
        _lent.Extend = _lentBody.Lend(extend);
        seat.Room.PostFromMember(seat, this, _lent);
    }

    public void OnFrame(Head head)
    {
        Heard(head.Command);
        if (Seat is { } seat)
            seat.Room.PostFromMember(seat, this, head);
        else if (!_refused)
            Seat = _server.Admit(this, head);
    }

    private void Heard(CommandCode command)
    {
        Interlocked.Exchange(ref _lastFrameAt, _server.Time.GetTimestamp());
        if (command == CommandCode.HeartbeatPvp)
            Send(HeartbeatEcho);
    }

    public void OnMalformed(InvalidProtocolBufferException error)
    {
        _server.CountMalformed();
        Reject("a frame that is no envelope");
    }

    /// <summary>Refuses a connection whose first frame named no seat that it may take: the reason, then the end.</summary>
    public void Refuse(string reason)
    {
        _refused = true;
        Send(
            Frame.Encode(
                new Head
                {
                    Command = CommandCode.QuickJoinRoomError,
                    From = ServerFrom.Roomd,
                    Extend = ByteString.CopyFromUtf8(reason),
                }
            )
        );
        CloseAfterSending();
    }

    /// <summary>Queues a whole frame.</summary>
    public void Send(ReadOnlySpan<byte> frame, bool droppable = false)
    {
        bool flush;
        lock (_sendLock)
        {
            var into = Reserve(frame.Length, droppable);
            if (into.IsEmpty)
                return;
            frame.CopyTo(into);
            flush = Queued(frame.Length);
        }
        if (flush)
            _ = FlushAsync();
    }

    /// <summary>
    /// Queues the frame of an envelope, written straight into what waits to be sent, so that a relayed body is copied
    /// once on its way out. The caller may change the envelope once this returns.
    /// </summary>
    public void Send(Head envelope, bool droppable = false)
    {
        var size = Frame.SizeOf(envelope);
        bool flush;
        lock (_sendLock)
        {
            var into = Reserve(size, droppable);
            if (into.IsEmpty)
                return;
            Frame.Write(envelope, into);
            flush = Queued(size);
        }
        if (flush)
            _ = FlushAsync();
    }

    /// <summary>
    /// Room for a frame at the end of what waits to be sent; empty when it is not sent. A client whose unsent frames
    /// pass the bound is dropped; a frame that it can do without, such as the other's chat, is dropped instead well
    /// before that, so that the other cannot fill the bound with it. Called under the send lock.
    /// </summary>
    private Span<byte> Reserve(int length, bool droppable)
    {
        if (IsClosed)
            return [];
        if (droppable && _pendingLength + length > MaxUnsent / 4)
        {
            _server.CountChatDropped();
            return [];
        }
        if (_pendingLength + length > MaxUnsent)
        {
            _server.CountOverrun();
            Close();
            return [];
        }
        if (_pendingLength + length > _pending.Length)
        {
            var grown = Buffer(Math.Max(_pending.Length * 2, _pendingLength + length));
            _pending.AsSpan(0, _pendingLength).CopyTo(grown);
            _pending = grown;
        }
        return _pending.AsSpan(_pendingLength, length);
    }

    /// <summary>
    /// A buffer that lives as long as the connection, on the heap that the collector never moves or copies. A room
    /// server of 3,000 rooms holds some 100 MB of them; in the ordinary heap each was copied as it aged, and a full
    /// collection of one heap over them and the rooms stopped the server for a quarter of a second.
    /// </summary>
    private static byte[] Buffer(int size) => GC.AllocateUninitializedArray<byte>(size, pinned: true);

    /// <returns>Whether the caller is to start the loop that writes, which no other thread is running.</returns>
    private bool Queued(int length)
    {
        _pendingLength += length;
        if (_flushing)
            return false;
        _flushing = true;
        return true;
    }

    private bool _closeWhenSent;
    private volatile bool _refused;

    /// <summary>Closes the connection once what is queued for it has gone out.</summary>
    public void CloseAfterSending()
    {
        lock (_sendLock)
        {
            _closeWhenSent = true;
            if (_flushing || _pendingLength > 0)
                return;
        }
        Close();
    }

    private async Task FlushAsync()
    {
        try
        {
            while (true)
            {
                int length;
                lock (_sendLock)
                {
                    if (_pendingLength == 0 || IsClosed)
                    {
                        _flushing = false;
                        if (_closeWhenSent)
                            break;
                        return;
                    }
                    (_pending, _writing) = (_writing, _pending);
                    length = _pendingLength;
                    _pendingLength = 0;
                }
                var sent = 0;
                while (sent < length)
                {
                    var chunk = await _socket
                        .SendAsync(_writing.AsMemory(sent, length - sent), SocketFlags.None)
                        .ConfigureAwait(false);
                    sent += chunk;
                    Interlocked.Add(ref _bytesWritten, chunk);
                }
            }
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            lock (_sendLock)
                _flushing = false;
        }
        Close();
    }

    /// <summary>Ends the connection; its seat's room hears of it once.</summary>
    public void Close()
    {
        if (Interlocked.Exchange(ref _closed, 1) != 0)
            return;
        try
        {
            _socket.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException) { }
        _socket.Dispose();
        _server.Forget(this);
        if (Seat is { } seat)
            seat.Room.Post(RoomEvent.Closed(seat, this));
    }

    public void Dispose() => Close();
}
