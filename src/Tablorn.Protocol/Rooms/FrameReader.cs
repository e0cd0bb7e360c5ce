using Google.Protobuf;

namespace Tablorn.Protocol.Rooms;

/// <summary>What a <see cref="FrameReader"/> hands on as it cuts a stream.</summary>
public interface IFrameSink
{
    /// <summary>A whole envelope, in stream order.</summary>
    void OnFrame(Head head);

    /// <summary>A frame whose bytes are no envelope. It has been skipped; the frames behind it still come.</summary>
    void OnMalformed(InvalidProtocolBufferException error);

    /// <summary>
    /// The bytes of one envelope, which stay valid only during the call. A sink that reads them itself takes them
    /// here; by default they are parsed and handed to <see cref="OnFrame"/> or <see cref="OnMalformed"/>.
    /// </summary>
    void OnEnvelope(ReadOnlySpan<byte> envelope) => FrameReader.Parse(envelope, this);
}

/// <summary>
/// Cuts a received byte stream into envelopes, whatever its chunking. A length that is negative or does not fit the
/// buffer leaves a stream that can never be cut again: the reader says so once and takes nothing more until a reset.
/// </summary>
public sealed class FrameReader(int capacity)
{
    private byte[]? _data;
    private int _length;

    /// <summary>Whether the stream could no longer be cut; only <see cref="Reset"/> clears it.</summary>
    public bool IsBroken { get; private set; }

    /// <summary>The bytes of a frame not yet whole.</summary>
    public int Held => _length;

    /// <summary>Forgets a half-received frame, so that no byte from before joins a byte from after.</summary>
    public void Reset()
    {
        _length = 0;
        IsBroken = false;
    }

    /// <summary>Takes one chunk and hands on every frame that it completes. False when the stream is broken.</summary>
    public bool Push(ReadOnlySpan<byte> chunk, IFrameSink sink)
    {
        if (IsBroken)
            return false;
        if (chunk.IsEmpty)
            return true;

        var start = 0;
        while (start < chunk.Length)
        {
            if (_length == 0)
            {
                // Frames that lie whole in the chunk are read from it in place; only a tail is kept.
                start += CutWhole(chunk[start..], sink, out var broken);
                var tail = chunk[start..];
                if (broken || !Fits(tail))
                    return Break();
                if (!tail.IsEmpty)
                    tail.CopyTo(Tail());
                _length = tail.Length;
                return true;
            }

            var data = Tail();
            if (_length < Frame.LengthSize)
            {
                start += Take(chunk[start..], Frame.LengthSize);
                if (_length < Frame.LengthSize)
                    return true;
            }

            var size = Frame.ReadLength(data);
            if (!Holds(size))
                return Break();
            start += Take(chunk[start..], Frame.LengthSize + size);
            if (_length < Frame.LengthSize + size)
                return true;
            _length = 0;
            Deliver(data.AsSpan(Frame.LengthSize, size), sink);
        }
        return true;
    }

    /// <summary>
    /// Where the tail of a frame not yet whole waits, made when a chunk first ends inside a frame: a reader whose
    /// frames always arrive whole holds no buffer. It is kept for the stream's life, on the heap that the collector
    /// never moves, as a server holds one for each of its thousands of connections.
    /// </summary>
    private byte[] Tail() => _data ??= GC.AllocateUninitializedArray<byte>(capacity, pinned: true);

    /// <summary>Moves bytes of the chunk behind the held ones until they number <paramref name="upTo"/>.</summary>
    private int Take(ReadOnlySpan<byte> chunk, int upTo)
    {
        var count = Math.Min(upTo - _length, chunk.Length);
        chunk[..count].CopyTo(Tail().AsSpan(_length));
        _length += count;
        return count;
    }

    private bool Fits(ReadOnlySpan<byte> tail)
    {
        if (tail.Length > capacity)
            return false;
        if (tail.Length < Frame.LengthSize)
            return true;
        return Holds(Frame.ReadLength(tail));
    }

    /// <summary>
    /// Whether a frame of this length fits the buffer. Compared against the room that is left for it, so that no length
    /// up to <see cref="int.MaxValue"/> can overflow the sum and pass.
    /// </summary>
    private bool Holds(int size) => size >= 0 && size <= capacity - Frame.LengthSize;

    private int CutWhole(ReadOnlySpan<byte> bytes, IFrameSink sink, out bool broken)
    {
        broken = false;
        var used = 0;
        while (bytes.Length - used >= Frame.LengthSize)
        {
            var size = Frame.ReadLength(bytes[used..]);
            if (!Holds(size))
            {
                broken = true;
                return used;
            }
            if (bytes.Length - used - Frame.LengthSize < size)
                break;
            Deliver(bytes.Slice(used + Frame.LengthSize, size), sink);
            used += Frame.LengthSize + size;
        }
        return used;
    }

    private static void Deliver(ReadOnlySpan<byte> envelope, IFrameSink sink) => sink.OnEnvelope(envelope);

    /// <summary>Parses an envelope and hands it to the sink, or tells the sink that it does not read.</summary>
    public static void Parse(ReadOnlySpan<byte> envelope, IFrameSink sink)
    {
        Head head;
        try
        {
            head = Head.Parser.ParseFrom(envelope);
        }
        catch (InvalidProtocolBufferException error)
        {
            sink.OnMalformed(error);
            return;
        }
        sink.OnFrame(head);
    }

    private bool Break()
    {
        IsBroken = true;
        _length = 0;
        return false;
    }
}
