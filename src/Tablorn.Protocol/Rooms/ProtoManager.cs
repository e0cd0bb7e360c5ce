using Google.Protobuf;

namespace Tablorn.Protocol.Rooms;

/// <summary>Reads the body of a received envelope by its command.</summary>
public static class ProtoManager
{
    /// <summary>
    /// The body of a command, or null for a code that carries none. The two error codes carry text rather than a
    /// message, and come back as an envelope holding the bytes unchanged. A body that does not read throws
    /// <see cref="InvalidProtocolBufferException"/>.
    /// </summary>
    public static IMessage? GetMessageFromCmd(CommandCode code, ByteString body) =>
        code switch
        {
            CommandCode.QuickPlayError => new Head
            {
                Command = code,
                From = ServerFrom.Halld,
                Extend = body,
            },
            CommandCode.QuickJoinRoomError => new Head
            {
                Command = code,
                From = ServerFrom.Roomd,
                Extend = body,
            },
            CommandCode.JoinToHall or CommandCode.QuickPlay or CommandCode.GamePvpPrepare => null,
            _ => ProtoDic.Instance.ParserOf(code)?.ParseFrom(body),
        };

    /// <summary>The envelope of a body, with the code of its type.</summary>
    public static Head Wrap(IMessage body, string userId) =>
        new()
        {
            Command = ProtoDic.Instance.GetProtoProtoIdByType(body.GetType()),
            From = ServerFrom.Roomd,
            Extend = body.ToByteString(),
            UserID = userId,
        };
}
