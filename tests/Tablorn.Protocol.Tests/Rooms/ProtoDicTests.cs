/*
 * Checks the two directions of the message table: ProtoDic gives the command code for a body type,
 * and ProtoManager turns a code and its bytes back into a message. Codes without a readable body
 * give null, and damaged bytes throw.
 */
using Google.Protobuf;
using Tablorn.Protocol.Rooms;

namespace Tablorn.Protocol.Tests.Rooms;

public sealed class ProtoDicTests
{
    [Fact]
    public void Every_sendable_body_has_one_code_and_back()
    {
        var dic = ProtoDic.Instance;

        Assert.Equal(35, dic.GetTypeMapping().Count);
        // Looking each type up again also proves that no two codes share a type, since the lookup
        // could return only one of them.
        foreach (var (code, type) in dic.GetTypeMapping())
            Assert.Equal(code, dic.GetProtoProtoIdByType(type));
        Assert.Equal(CommandCode.GamePvpBallPoslist, dic.GetProtoProtoIdByType(typeof(PVPBallPosList)));
        Assert.Equal(CommandCode.GamePvpRoomQuit, dic.GetProtoProtoIdByType(typeof(RoomQuit)));
    }

    [Fact]
    public void The_breaker_can_be_read_but_not_sent_and_an_unknown_type_goes_as_zero()
    {
        // GameFirstPlay gets the same code as string, a type that is no message at all, yet its
        // own code still parses below.
        Assert.Equal(CommandCode.JoinToHall, ProtoDic.Instance.GetProtoProtoIdByType(typeof(GameFirstPlay)));
        Assert.Equal(CommandCode.JoinToHall, ProtoDic.Instance.GetProtoProtoIdByType(typeof(string)));
        var body = new GameFirstPlay { UserID = "7" }.ToByteString();
        Assert.Equal(
            new GameFirstPlay { UserID = "7" },
            ProtoManager.GetMessageFromCmd(CommandCode.GamePvpFirstPlay, body)
        );
    }

    public static TheoryData<CommandCode> Bodiless =>
        [
            CommandCode.HeartbeatPvp,
            CommandCode.Heartbeat,
            CommandCode.GamePvpPrepare,
            CommandCode.JoinToHall,
            (CommandCode)4242,
        ];

    /// <summary>
    /// The body passed in is not empty, so the null result comes from the code alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bodiless))]
    public void Codes_that_the_game_never_reads_give_no_body(CommandCode code) =>
        Assert.Null(ProtoManager.GetMessageFromCmd(code, ByteString.CopyFromUtf8("x")));

    [Fact]
    public void A_join_error_comes_back_as_its_text_unchanged()
    {
        var text = ByteString.CopyFromUtf8("Room is full");
        // The text is not a serialized message, so it comes back inside a Head, in Extend.
        var error = Assert.IsType<Head>(ProtoManager.GetMessageFromCmd(CommandCode.QuickJoinRoomError, text));

        Assert.Equal(
            new Head
            {
                Command = CommandCode.QuickJoinRoomError,
                From = ServerFrom.Roomd,
                Extend = text,
            },
            error
        );
    }

    /// <summary>
    /// The bytes announce field 3 with a length of 9, and nothing follows.
    /// </summary>
    [Fact]
    public void A_body_that_does_not_read_throws_a_parse_error() =>
        Assert.Throws<InvalidProtocolBufferException>(() =>
            ProtoManager.GetMessageFromCmd(CommandCode.GamePvpBallAllstop, ByteString.CopyFrom(0x1A, 0x09))
        );
}
