/*
 * Feeds encoded frames to FrameReader in chunks of chosen sizes and checks what reaches its sink.
 * Numbered makes heads that can be told apart, Stream joins their encoded frames, and Chunks cuts
 * the bytes up again. Collected records the delivered heads and counts malformed envelopes. A
 * malformed envelope costs one frame, while an impossible length stops the reader until Reset.
 */
using Google.Protobuf;
using Tablorn.Protocol.Rooms;

namespace Tablorn.Protocol.Tests.Rooms;

public sealed class FrameReaderTests
{
    private sealed class Collected : IFrameSink
    {
        public List<Head> Frames { get; } = [];
        public int Malformed { get; private set; }

        public void OnFrame(Head head) => Frames.Add(head);

        public void OnMalformed(InvalidProtocolBufferException error) => Malformed++;
    }

    /// <summary>
    /// Both the user id and the body bytes depend on n, so a lost, repeated or mixed-up frame fails
    /// the comparison. A bodySize of 0 leaves the body out of the envelope.
    /// </summary>
    private static Head Numbered(int n, int bodySize = 3) =>
        new()
        {
            Command = CommandCode.GamePvpRoomChat,
            From = ServerFrom.Roomd,
            UserID = $"u{n}",
            Extend = ByteString.CopyFrom(Enumerable.Range(0, bodySize).Select(i => (byte)(i + n)).ToArray()),
        };

    private static byte[] Stream(params Head[] heads) => heads.SelectMany(Frame.Encode).ToArray();

    /// <summary>Cuts a stream into chunks of the given sizes in turn, repeating the last.</summary>
    private static List<byte[]> Chunks(byte[] stream, params int[] sizes)
    {
        // Sizes [5, 1] cut 7 bytes into 5, 1 and 1. The last size must be above zero, or the loop
        // would stop advancing.
        var chunks = new List<byte[]>();
        for (int at = 0, i = 0; at < stream.Length; i++)
        {
            var size = Math.Min(sizes[Math.Min(i, sizes.Length - 1)], stream.Length - at);
            chunks.Add(stream[at..(at + size)]);
            at += size;
        }
        return chunks;
    }

    /// <summary>
    /// The sizes run from single bytes, which split each length prefix, to 100000, which puts the
    /// whole stream into one push.
    /// </summary>
    public static TheoryData<int[]> Chunkings =>
        [
            [1],
            [2],
            [3],
            [5, 1],
            [1024],
            [4, 3000],
            [7, 9, 1024],
            [100000],
        ];

    [Theory]
    [MemberData(nameof(Chunkings))]
    public void Any_chunking_delivers_every_frame_once_and_in_order(int[] sizes)
    {
        // The list mixes a frame without a body, one that spans many chunks, and an empty head,
        // whose envelope has zero bytes.
        var sent = new[] { Numbered(1), Numbered(2, 0), Numbered(3, 3000), Numbered(4), new Head() };
        var reader = new FrameReader(Frame.ClientBufferSize);
        var got = new Collected();

        foreach (var chunk in Chunks(Stream(sent), sizes))
            Assert.True(reader.Push(chunk, got));

        Assert.Equal(sent, got.Frames);
        // Nothing may stay buffered once the last frame is complete.
        Assert.Equal(0, reader.Held);
    }

    [Fact]
    public void A_frame_is_delivered_only_by_the_chunk_that_completes_it()
    {
        var stream = Stream(Numbered(1), Numbered(2), Numbered(3));
        var reader = new FrameReader(Frame.ClientBufferSize);
        var got = new Collected();
        // Doubling one size works because heads 1 and 2 have ids and bodies of equal length. The
        // extra 2 bytes below end the first push inside the third frame's length prefix.
        var firstTwo = Frame.SizeOf(Numbered(1)) * 2;

        reader.Push(stream.AsSpan(0, firstTwo + 2), got);
        Assert.Equal(2, got.Frames.Count);

        reader.Push(stream.AsSpan(firstTwo + 2), got);
        Assert.Equal(3, got.Frames.Count);
    }

    [Fact]
    public void After_a_reset_a_half_frame_never_joins_later_bytes()
    {
        var reader = new FrameReader(Frame.ClientBufferSize);
        var got = new Collected();
        // Twenty bytes hold the length prefix and part of the envelope, so without the reset the
        // reader would take the next bytes as the rest of this frame.
        reader.Push(Frame.Encode(Numbered(1, 50)).AsSpan(0, 20), got);

        reader.Reset();
        reader.Push(Stream(Numbered(2)), got);

        Assert.Equal([Numbered(2)], got.Frames);
    }

    [Fact]
    public void A_malformed_envelope_is_skipped_and_the_frame_behind_it_delivered()
    {
        // A length-delimited field whose length runs past the end of the envelope.
        byte[] garbage = [0, 0, 0, 3, 0x1A, 0x7F, 0x01];
        var reader = new FrameReader(Frame.ClientBufferSize);
        var got = new Collected();

        Assert.True(reader.Push([.. garbage, .. Stream(Numbered(1))], got));

        Assert.Equal(1, got.Malformed);
        Assert.Equal([Numbered(1)], got.Frames);
    }

    /// <summary>
    /// Read with the high byte first, the second and third lengths are 1048576 and 8192.
    /// </summary>
    public static TheoryData<byte[]> BrokenLengths =>
        [
            [0xFF, 0xFF, 0xFF, 0xFF],
            [0x00, 0x10, 0x00, 0x00],
            [0x00, 0x00, 0x20, 0x00],
        ];

    [Theory]
    [MemberData(nameof(BrokenLengths))]
    public void A_length_that_cannot_fit_breaks_the_stream_until_a_reset(byte[] length)
    {
        // With a split of 4 the first push ends right after the bad length; with 1 or 2 the length
        // itself is cut and only the second push completes it.
        foreach (var split in new[] { 4, 1, 2 })
        {
            var reader = new FrameReader(Frame.ClientBufferSize);
            var got = new Collected();
            byte[] stream = [.. Stream(Numbered(1)), .. length, 1, 2, 3];
            var at = Frame.SizeOf(Numbered(1)) + split;

            var first = reader.Push(stream.AsSpan(0, at), got);
            var second = reader.Push(stream.AsSpan(at), got);

            // Which push reports the break depends on the split, so it is enough that one of them
            // returns false.
            Assert.False(first && second);
            Assert.True(reader.IsBroken);
            Assert.False(reader.Push(Stream(Numbered(2)), got));
            // The frame ahead of the bad length still arrives, and the one pushed after the break
            // does not.
            Assert.Equal([Numbered(1)], got.Frames);

            reader.Reset();
            Assert.True(reader.Push(Stream(Numbered(3)), got));
            Assert.Equal([Numbered(1), Numbered(3)], got.Frames);
        }
    }

    [Fact]
    public void The_largest_frame_for_a_client_passes_whatever_the_chunk_boundary()
    {
        var head = Numbered(1, 0);
        // The 3 bytes are the body's tag and a two-byte length, which holds for bodies of 128 to
        // 16383 bytes. The size was taken while the body was empty and so not encoded.
        head.Extend = ByteString.CopyFrom(new byte[Frame.MaxToClient - Frame.SizeOf(head) - 3]);
        Assert.Equal(Frame.MaxToClient, Frame.SizeOf(head));
        // The worst case: a 1024-byte chunk arrives when all but one byte of the frame is already held.
        var stream = Stream(Numbered(2, 1021), head, head);

        // The first chunk has 1, 98, 195 and so on up to 971 bytes, which shifts where the later
        // 1024-byte chunks meet the frame ends.
        for (var offset = 0; offset < 1024; offset += 97)
        {
            var reader = new FrameReader(Frame.ClientBufferSize);
            var got = new Collected();
            foreach (var chunk in Chunks(stream, offset + 1, 1024))
                Assert.True(reader.Push(chunk, got));
            Assert.Equal(3, got.Frames.Count);
        }
    }
}
