/*
 * Pins the byte format of the generated messages. Worked examples fix exact encodings, and a
 * reflection-driven test fills every message type of both schemas and sends it through the parser
 * and back. The remaining tests cover packed lists, the presence of sub-messages and unlisted
 * command numbers.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Tablorn.Protocol.Rooms;

namespace Tablorn.Protocol.Tests.Rooms;

public sealed class WireTests
{
    private static string Hex(IMessage message) => Convert.ToHexString(message.ToByteArray());

    /// <summary>
    /// In 088E4E1001, 08 is the tag of field 1 and 8E4E is 14 + 78 * 128 = 9998; 1001 is field 2
    /// with value 1. A negative int32 is sign-extended to 64 bits, so -2 takes ten bytes. Enum
    /// values equal to zero are not written, which gives the empty strings.
    /// </summary>
    public static TheoryData<IMessage, string> WorkedEncodings =>
        new()
        {
            {
                new Head { Command = CommandCode.HeartbeatPvp, From = ServerFrom.Roomd },
                "088E4E1001"
            },
            {
                new Head
                {
                    // The user id adds 22 (field 4, length-delimited), 02 (two bytes) and 3432,
                    // the characters 4 and 2.
                    Command = CommandCode.HeartbeatPvp,
                    From = ServerFrom.Roomd,
                    UserID = "42",
                },
                "088E4E100122023432"
            },
            {
                new RoomChat { ChatMsg = "hi" },
                "12026869"
            },
            {
                new GamePlayerStatus { Status = PlayerStatusType.Ready },
                "10C801"
            },
            {
                new PVPBallAllStop { Foul = -2 },
                "08FEFFFFFFFFFFFFFFFF01"
            },
            {
                new RoomInfo { GameType = GameType.Game100 },
                ""
            },
            {
                new PlayerInfo { PlayerType = PlayerType.Master },
                ""
            },
            { new PVPSyncFinish(), "" },
            {
                new PVPSyncData { AllBallPosList = new() },
                "0A00"
            },
            {
                new PVPSyncData { MasterBagBalls = { 1, 300 } },
                "2203 01AC02".Replace(" ", "", StringComparison.Ordinal)
            },
        };

    [Theory]
    [MemberData(nameof(WorkedEncodings))]
    public void Messages_encode_as_the_wire_expects(IMessage message, string hex) => Assert.Equal(hex, Hex(message));

    [Fact]
    public void The_frame_of_a_bare_heartbeat_is_nine_bytes()
    {
        var frame = Frame.Encode(new Head { Command = CommandCode.HeartbeatPvp, From = ServerFrom.Roomd });
        // Joined, the text reads 00000005 and then 088E4E1001: a four-byte length, high byte
        // first, that does not count itself, and five bytes of envelope.
        Assert.Equal("000000050" + "88E4E1001", Convert.ToHexString(frame));
    }

    /// <summary>Every message of both schemas, each field filled with a value that is not its default.</summary>
    public static TheoryData<string> AllMessages =>
        [
            .. GameReflection
                .Descriptor.MessageTypes.Concat(HeadReflection.Descriptor.MessageTypes)
                .Select(type => type.Name),
        ];

    /// <summary>
    /// The first lookup gives null for a name that the game schema lacks, and the head schema is
    /// tried next.
    /// </summary>
    private static MessageDescriptor Find(string name) =>
        GameReflection.Descriptor.FindTypeByName<MessageDescriptor>(name)
        ?? HeadReflection.Descriptor.FindTypeByName<MessageDescriptor>(name);

    /// <summary>
    /// Nested messages are filled down to depth 2, and message fields there get empty instances, so
    /// a type that contains itself cannot recurse without end.
    /// </summary>
    private static IMessage Filled(MessageDescriptor type, int depth = 0)
    {
        var message = type.Parser.ParseFrom(ByteString.Empty);
        // The seed rises from field to field, so values that land in the wrong field show up as a
        // difference.
        var seed = 1;
        foreach (var field in type.Fields.InFieldNumberOrder())
        {
            // A repeated field calls this twice and gets two different values where the seed is
            // used. Int64 values start at 1 shifted left by 40, too large for 32 bits, and the é
            // takes two bytes in UTF-8.
            object One() =>
                field.FieldType switch
                {
                    FieldType.String => $"t{seed++}é",
                    FieldType.Bytes => ByteString.CopyFrom(1, 2, (byte)seed++),
                    FieldType.Bool => true,
                    FieldType.Int32 => -(seed++ * 1000),
                    FieldType.Int64 => (long)(seed++) << 40,
                    FieldType.Enum => seed++ + 7, // beyond every enum's values: enums are open
                    FieldType.Message => depth < 2
                        ? Filled(field.MessageType, depth + 1)
                        : field.MessageType.Parser.ParseFrom(ByteString.Empty),
                    _ => throw new InvalidOperationException(field.FullName),
                };
            if (field.IsRepeated)
            {
                // The accessor returns the message's own list, so adding to it fills the message.
                var list = (System.Collections.IList)field.Accessor.GetValue(message);
                list.Add(One());
                list.Add(One());
            }
            else
                field.Accessor.SetValue(message, One());
        }
        return message;
    }

    [Theory]
    [MemberData(nameof(AllMessages))]
    public void Every_message_survives_a_round_trip_with_negatives_open_enums_and_unknown_fields(string name)
    {
        var type = Find(name);
        var original = Filled(type);
        // Field 99, which no schema names, as a varint.
        byte[] unknown = [0x98, 0x06, 0x2A];
        var bytes = original.ToByteArray();

        var read = type.Parser.ParseFrom([.. bytes, .. unknown]);
        var again = read.ToByteArray();

        // The parser keeps the unknown field and writes it after the known ones, so the output can
        // be cut at a fixed distance from its end.
        Assert.Equal(bytes.Length + unknown.Length, again.Length);
        Assert.Equal(Convert.ToHexString(unknown), Convert.ToHexString(again[^unknown.Length..]));
        // The unknown field is cut off first, since it would make the parsed message unequal to
        // the original.
        Assert.Equal(original, type.Parser.ParseFrom(again[..^unknown.Length]));
        Assert.Equal(Convert.ToHexString(bytes), Convert.ToHexString(again[..^unknown.Length]));
    }

    [Fact]
    public void A_packed_list_reads_the_same_as_single_elements()
    {
        // Tag 22 is field 4 as one block of 3 bytes, while tag 20 is field 4 as a single varint,
        // repeated per element. AC02 is 44 + 2 * 128 = 300.
        byte[] packed = [0x22, 0x03, 0x01, 0xAC, 0x02];
        byte[] single = [0x20, 0x01, 0x20, 0xAC, 0x02];

        Assert.Equal(PVPSyncData.Parser.ParseFrom(packed), PVPSyncData.Parser.ParseFrom(single));
        Assert.Equal([1, 300], PVPSyncData.Parser.ParseFrom(single).MasterBagBalls);
    }

    [Fact]
    public void An_empty_sub_message_stays_present_and_an_unset_one_absent()
    {
        // An empty cue is still written as a tag and a zero length, which is how the reader tells
        // it from an unset one.
        var present = PVPPrepare.Parser.ParseFrom(new PVPPrepare { Cue = new() }.ToByteArray());
        var absent = PVPPrepare.Parser.ParseFrom(new PVPPrepare().ToByteArray());

        Assert.NotNull(present.Cue);
        Assert.Null(absent.Cue);
    }

    [Fact]
    public void A_command_that_the_table_does_not_list_keeps_its_number()
    {
        // B960 is 57 + 96 * 128 = 12345.
        var head = Head.Parser.ParseFrom([0x08, 0xB9, 0x60]);
        Assert.Equal(12345, (int)head.Command);
        Assert.Equal("08B960", Hex(head));
    }
}
