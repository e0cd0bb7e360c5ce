using Google.Protobuf;

namespace Tablorn.Protocol.Rooms;

/// <summary>
/// A body buffer reused frame after frame, lent out as a <see cref="ByteString"/> that is made once for each length
/// that it takes, so that a frame lent to a reader that keeps nothing of it costs no garbage. What was lent changes
/// with the next <see cref="Lend"/>: a reader that keeps a body copies it.
/// </summary>
public sealed class LentBody
{
    /// <summary>The lengths whose views are kept; a body of another length past them is lent in a view of its own.</summary>
    private const int MaxViews = 64;

    /// <summary>Sized for every length that it keeps, so that it never grows while frames come.</summary>
    private readonly Dictionary<int, ByteString> _views = new(MaxViews);
    private byte[] _bytes = new byte[256];

    /// <summary>Copies a body into the buffer and lends it.</summary>
    public ByteString Lend(ReadOnlySpan<byte> body)
    {
        if (body.IsEmpty)
            return ByteString.Empty;
        if (body.Length > _bytes.Length)
        {
            _bytes = new byte[Math.Max(body.Length, 2 * _bytes.Length)];
            _views.Clear();
        }
        body.CopyTo(_bytes);
        if (_views.TryGetValue(body.Length, out var view))
            return view;
        view = UnsafeByteOperations.UnsafeWrap(_bytes.AsMemory(0, body.Length));
        if (_views.Count < MaxViews)
            _views[body.Length] = view;
        return view;
    }
}
