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
