using Google.Protobuf;

namespace Tablorn.Protocol.Rooms;

/// <summary>
/// A body buffer reused frame after frame, lent out as a <see cref="ByteString"/> that is made once for each length
/// that it takes, so that a frame lent to a reader, or a body written to be sent at once, costs no garbage. What was lent changes
/// with the next loan: a reader that keeps a body copies it.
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
        Reserve(body.Length);
        body.CopyTo(_bytes);
        return View(body.Length);
    }

    /// <summary>Writes a message into the buffer and lends its bytes, which are those that it serializes to.</summary>
    public ByteString Lend(IMessage message)
    {
        var size = message.CalculateSize();
        if (size == 0)
            return ByteString.Empty;
        Reserve(size);
        message.WriteTo(_bytes.AsSpan(0, size));
        return View(size);
    }

    private void Reserve(int length)
    {
        if (length <= _bytes.Length)
            return;
        _bytes = new byte[Math.Max(length, 2 * _bytes.Length)];
        _views.Clear();
    }

    private ByteString View(int length)
    {
        if (_views.TryGetValue(length, out var view))
            return view;
        view = UnsafeByteOperations.UnsafeWrap(_bytes.AsMemory(0, length));
        if (_views.Count < MaxViews)
            _views[length] = view;
        return view;
    }
}
