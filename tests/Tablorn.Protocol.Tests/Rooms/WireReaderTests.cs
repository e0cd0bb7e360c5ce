using Google.Protobuf;
using Tablorn.Protocol.Rooms;

namespace Tablorn.Protocol.Tests.Rooms;

/// <summary>Messages of int32 fields alone, read where their bytes lie, read as the parser reads them.</summary>
public sealed class WireReaderTests
{
    /// <summary>A sample of a ball: eleven int32 fields, the most that a plain reading takes.</summary>
    private static readonly int Fields = PVPBallPos
        .Descriptor.Fields.InFieldNumberOrder()
        .Max(field => field.FieldNumber);

    private static byte[] Bytes(IMessage message) => message.ToByteArray();

    private static void AssertReadsAsParser(byte[] message, ReadOnlySpan<int> fields)
    {
        var parsed = PVPBallPos.Parser.ParseFrom(message);
        foreach (var field in PVPBallPos.Descriptor.Fields.InFieldNumberOrder())
            Assert.Equal((int)field.Accessor.GetValue(parsed), fields[field.FieldNumber]);
    }

    public static TheoryData<byte[]> Plain =>
        [
            [],
            Bytes(
                new PVPBallPos
                {
                    PosType = 2,
                    PosX = -470000,
                    PosY = 1,
                    PosZ = -2850,
                    SpeedX = int.MinValue,
                    SpeedY = int.MaxValue,
                    RotateZ = -1,
                    BallId = 15,
                }
            ),
            // A field twice: the last counts.
            [.. Bytes(new PVPBallPos { PosX = 5 }), .. Bytes(new PVPBallPos { PosX = 7, BallId = 3 })],
            // A varint written longer than it needs to be, and one of ten bytes whose high bits an int32 drops.
            [0x10, 0x85, 0x80, 0x80, 0x00],
            [0x18, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x01],
        ];

    [Theory]
    [MemberData(nameof(Plain))]
    public void A_plain_message_reads_as_the_parser_reads_it(byte[] message)
    {
        Span<int> fields = stackalloc int[Fields + 1];
        Assert.True(WireReader.TryInt32s(message, fields));
        AssertReadsAsParser(message, fields);
    }

    public static TheoryData<byte[]> NotPlain =>
        [
            // A field past the last that it is asked for, which the parser keeps as unknown.
            [0x60, 0x01],
            // Field 0, which no message has; a known field with another wire type.
            [0x00, 0x01],
            [0x15, 0x01, 0x02, 0x03, 0x04],
            // A varint of eleven bytes, and one cut short.
            [0x08, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x01],
            [0x08, 0x80],
            // A tag of two bytes.
            [0x88, 0x01, 0x01],
        ];

    [Theory]
    [MemberData(nameof(NotPlain))]
    public void Anything_else_is_left_to_the_parser(byte[] message)
    {
        Span<int> fields = stackalloc int[Fields + 1];
        Assert.False(WireReader.TryInt32s(message, fields));
    }

    [Fact]
    public void It_never_accepts_what_the_parser_reads_otherwise_or_refuses()
    {
        var fields = new int[Fields + 1];
        foreach (var message in Mutations.Of(Plain, seed: 11))
        {
            if (WireReader.TryInt32s(message, fields))
                AssertReadsAsParser(message, fields);
        }
    }
}
