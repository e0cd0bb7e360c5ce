using Google.Protobuf;
using Tablorn.Protocol.Rooms;

namespace Tablorn.Game.Modes.Online.Transport;

/// <summary>
/// The frames of one game's room connection: it writes them, and cuts received chunks back into envelopes. Cutting
/// and forgetting a half frame are serialised, so that a reset never lands inside a chunk.
/// </summary>
internal sealed class ProtobufEncoding(Action<Head> dispatch, Action<string> log) : IFrameSink
{
    private readonly Lock _lock = new();
    private readonly FrameReader _buffer = new(Frame.ClientBufferSize);

    /// <summary>The whole frame of an envelope. It keeps nothing between calls, so two threads may call it.</summary>
    public static byte[] Encode(Head head) => Frame.Encode(head);

    /// <summary>Cuts one chunk. False when the stream can never be cut again: the connection must end.</summary>
    public bool DecodeAsync(byte[] chunk)
    {
        lock (_lock)
        {
            var held = _buffer.Held;
            if (_buffer.Push(chunk, this))
                return true;
            log($"First Array.Copy Error a frame cannot fit the buffer after {held} bytes msg.Length:{chunk.Length}");
            return false;
        }
    }

    public void ResetBuffer()
    {
        lock (_lock)
            _buffer.Reset();
    }

    void IFrameSink.OnFrame(Head head) => dispatch(head);

    void IFrameSink.OnMalformed(InvalidProtocolBufferException error) => log(error.Message);
}
