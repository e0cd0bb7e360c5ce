using Google.Protobuf;
using Tablorn.Protocol.Rooms;

namespace Tablorn.Protocol.Tests.Rooms;

public sealed class HeadReaderTests
{
    private static readonly string Ticket = new('a', 32);

    private static byte[] Bytes(Head head) => head.ToByteArray();

    /// <summary>What the full parser reads, for an envelope that the plain reading accepted.</summary>
    private static void AssertReadsAsParser(byte[] envelope, CommandCode command, ReadOnlySpan<byte> extend)
    {
        var parsed = Head.Parser.ParseFrom(envelope);
        Assert.Equal(parsed.Command, command);
        Assert.Equal(parsed.Extend.ToByteArray(), extend.ToArray());
    }

    public static TheoryData<byte[]> Plain =>
        [
            Array.Empty<byte>(),
            Bytes(new Head { Command = CommandCode.HeartbeatPvp, From = ServerFrom.Roomd }),
            Bytes(
                new Head
                {
                    Command = CommandCode.GamePvpBallPoslist,
                    From = ServerFrom.Roomd,
                    UserID = "s17",
                    RoomID = Ticket,
                    Extend = ByteString.CopyFrom(new byte[] { 0x0A, 0x02, 0x10, 0x05 }),
                }
            ),
            Bytes(new Head { Command = (CommandCode)(-5), Extend = ByteString.CopyFrom(new byte[7000]) }),
            Bytes(new Head { Command = CommandCode.GamePvpRoomChat, UserID = "Zoë 球" }),
            // Fields repeated: the last of each counts, as the parser has it.
            [
                .. Bytes(new Head { Command = CommandCode.GamePvpPrepare, Extend = ByteString.CopyFromUtf8("old") }),
                .. Bytes(
                    new Head { Command = CommandCode.GamePvpBallCubangle, Extend = ByteString.CopyFromUtf8("new") }
                ),
            ],
            // A varint written longer than it needs to be.
            [0x08, 0x8E, 0xCE, 0x80, 0x80, 0x00],
        ];

    [Theory]
    [MemberData(nameof(Plain))]
    public void A_plain_envelope_reads_as_the_parser_reads_it(byte[] envelope)
    {
        Assert.True(HeadReader.TryRead(envelope, out var command, out var extend));
        AssertReadsAsParser(envelope, command, extend);
    }

    public static TheoryData<byte[]> NotPlain =>
        [
            // A field the schema does not name, which the parser keeps.
            [.. Bytes(new Head { Command = CommandCode.HeartbeatPvp }), 0x30, 0x01],
            // A name that is not UTF-8.
            [0x22, 0x02, 0xC3, 0x28],
            // A body longer than what is left, a varint of eleven bytes, a field cut short.
            [0x1A, 0x05, 0x01],
            [0x08, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x01],
            [0x08],
            // A known field with another wire type.
            [0x0D, 0x01, 0x02, 0x03, 0x04],
        ];

    [Theory]
    [MemberData(nameof(NotPlain))]
    public void Anything_else_is_left_to_the_parser(byte[] envelope) =>
        Assert.False(HeadReader.TryRead(envelope, out _, out _));

    [Fact]
    public void It_never_accepts_what_the_parser_reads_otherwise_or_refuses()
    {
        foreach (var envelope in Mutations.Of(Plain, seed: 6))
        {
            if (HeadReader.TryRead(envelope, out var command, out var extend))
                AssertReadsAsParser(envelope, command, extend.ToArray());
        }
    }
}
