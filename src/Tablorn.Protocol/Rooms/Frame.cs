using System.Buffers.Binary;
using Google.Protobuf;

namespace Tablorn.Protocol.Rooms;

/// <summary>
/// One frame of a room connection: a 4-byte big-endian length, then one serialized <see cref="Head"/>. Frames follow
/// each other on the stream with nothing between them.
/// </summary>
public static class Frame
{
    public const int LengthSize = 4;

    /// <summary>The largest frame, length included, that a client can always cut out of its 8192-byte buffer.</summary>
    public const int MaxToClient = 7169;

    /// <summary>The size of the game's reassembly buffer.</summary>
    public const int ClientBufferSize = 8192;

    /// <summary>The longest envelope that the server accepts; a longer length closes the connection.</summary>
    public const int MaxToServer = 16 * 1024;

    public static int SizeOf(Head head) => LengthSize + head.CalculateSize();

    /// <summary>The whole frame of an envelope.</summary>
    public static byte[] Encode(Head head)
    {
        var frame = new byte[SizeOf(head)];
        Write(head, frame);
        return frame;
    }

    /// <summary>Writes the frame of an envelope at the start of a span that can hold it, and gives its size.</summary>
    public static int Write(Head head, Span<byte> into)
    {
        var size = head.CalculateSize();
        BinaryPrimitives.WriteInt32BigEndian(into, size);
        head.WriteTo(into.Slice(LengthSize, size));
        return LengthSize + size;
    }

    public static int ReadLength(ReadOnlySpan<byte> from) => BinaryPrimitives.ReadInt32BigEndian(from);
}
