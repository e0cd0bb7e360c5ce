namespace Tablorn.Protocol.Rooms;

/// <summary>
/// The two pieces of the wire format that the plain readers of hot messages need: a varint and a length-delimited
/// field. Each says false for bytes that are not well formed, where the full parser has the last word.
/// </summary>
public static class WireReader
{
    /// <summary>The wire type of a varint, in the low three bits of a tag.</summary>
    public const int Varint = 0;

    /// <summary>The wire type of a length and the bytes that it counts.</summary>
    public const int LengthDelimited = 2;

    /// <summary>A varint of at most ten bytes at <paramref name="at"/>, which moves past it.</summary>
    public static bool TryVarint(ReadOnlySpan<byte> bytes, ref int at, out ulong value)
    {
        value = 0;
        for (var shift = 0; shift < 64 && at < bytes.Length; shift += 7)
        {
            var b = bytes[at++];
            value |= (ulong)(b & 0x7F) << shift;
            if (b < 0x80)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Reads a message whose fields are all int32 varints, numbered from 1 to the last index of
    /// <paramref name="fields"/>, into <paramref name="fields"/> by number: 0 for a field that it leaves out, the last
    /// value for one that it repeats. False for any other field or for bytes not well formed, and the full parser has
    /// the last word; what this reads, that one reads alike.
    /// </summary>
    public static bool TryInt32s(ReadOnlySpan<byte> message, Span<int> fields)
    {
        fields.Clear();
        var at = 0;
        while (at < message.Length)
        {
            var tag = message[at++];
            var field = tag >> 3;
            if (tag >= 0x80 || (tag & 7) != Varint || field < 1 || field >= fields.Length)
                return false;
            if (!TryVarint(message, ref at, out var value))
                return false;
            // An int32 travels as a varint of which the reader keeps the low 32 bits.
            fields[field] = (int)value;
        }
        return true;
    }

    /// <summary>A length and the bytes that it counts, all within <paramref name="bytes"/>.</summary>
    public static bool TryField(ReadOnlySpan<byte> bytes, scoped ref int at, out ReadOnlySpan<byte> field)
    {
        field = default;
        if (!TryVarint(bytes, ref at, out var length) || length > (ulong)(bytes.Length - at))
            return false;
        field = bytes.Slice(at, (int)length);
        at += (int)length;
        return true;
    }
}
