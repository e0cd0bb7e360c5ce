using System.Collections.Frozen;
using Google.Protobuf;

namespace Tablorn.Protocol.Rooms;

/// <summary>
/// The body message of each command, both ways: the code under which a body is sent, and the type in which a
/// received body is read. It is built once and only read, so every connection of every game shares it.
/// </summary>
public sealed class ProtoDic
{
    public static ProtoDic Instance { get; } = new();

    private readonly FrozenDictionary<CommandCode, MessageParser> _parsers;
    private readonly FrozenDictionary<CommandCode, Type> _typeMapping;
    private readonly FrozenDictionary<Type, CommandCode> _cmdMapping;

    private ProtoDic()
    {
        var pairs = new List<(CommandCode Code, MessageParser Parser, Type Type)>
        {
            Pair(CommandCode.JoinToHall, User.Parser),
            Pair(CommandCode.QuickPlay, GameRequest.Parser),
            Pair(CommandCode.QuickPlaySuccess, RoomInfo.Parser),
            Pair(CommandCode.QuickJoinRoom, QuickJoinRoomByUser.Parser),
            Pair(CommandCode.RoomInfoUpdateToClient, InPlayingRoomInfo.Parser),
            Pair(CommandCode.GameUpdatePlayerStatus, GamePlayerStatus.Parser),
            Pair(CommandCode.GameUpdateTripodInfo, GameTripodInfo.Parser),
            Pair(CommandCode.GamePvpPrepare, PVPPrepare.Parser),
            Pair(CommandCode.GamePvpPrepareRs, PVPPrepareRs.Parser),
            Pair(CommandCode.GamePvpBallFree, PVPBallFree.Parser),
            Pair(CommandCode.GamePvpBallCubangle, PVPBallCubAngle.Parser),
            Pair(CommandCode.GamePvpBallBagid, PVPBallBagId.Parser),
            Pair(CommandCode.GamePvpBallHitpos, PVPBallHitPos.Parser),
            Pair(CommandCode.GamePvpBallHitforce, PVPBallHitForce.Parser),
            Pair(CommandCode.GamePvpBallPos, PVPBallPos.Parser),
            Pair(CommandCode.GamePvpBallAllstop, PVPBallAllStop.Parser),
            Pair(CommandCode.GamePvpBallCubball, PVPBallCubBall.Parser),
            Pair(CommandCode.GamePvpBallCubpull, PVPBallCubPull.Parser),
            Pair(CommandCode.GamePvpBallHitfinish, PVPBallHitFinish.Parser),
            Pair(CommandCode.GamePvpBallEnterbag, PVPBallEnterBag.Parser),
            Pair(CommandCode.GamePvpBallPoslist, PVPBallPosList.Parser),
            Pair(CommandCode.GamePvpBallAllstopplay, PVPBallAllStopPlay.Parser),
            Pair(CommandCode.GamePvpBallGoal, PVPBallGoal.Parser),
            Pair(CommandCode.GamePvpPlayerChange, PVPPlayerChange.Parser),
            Pair(CommandCode.GamePvpGameFinish, PVPGameFinish.Parser),
            Pair(CommandCode.GamePvpGameContinue, PVPGameContinue.Parser),
            Pair(CommandCode.GamePvpGameProgress, PVPGameProgress.Parser),
            Pair(CommandCode.GamePvpRematchTry, RematchTry.Parser),
            Pair(CommandCode.GamePvpNextgame, NextGame.Parser),
            Pair(CommandCode.GamePvpSyncData, PVPSyncData.Parser),
            Pair(CommandCode.GamePvpSyncFinish, PVPSyncFinish.Parser),
            Pair(CommandCode.GamePvpRoomQuit, RoomQuit.Parser),
            Pair(CommandCode.GamePvpRoomOffline, RoomOffLine.Parser),
            Pair(CommandCode.GamePvpRoomOnline, RoomOnLine.Parser),
            Pair(CommandCode.GamePvpRoomChat, RoomChat.Parser),
        };

        _typeMapping = pairs.ToFrozenDictionary(pair => pair.Code, pair => pair.Type);
        _cmdMapping = pairs.ToFrozenDictionary(pair => pair.Type, pair => pair.Code);

        // The breaker is only ever received: it has a reader but no code to be sent under.
        pairs.Add(Pair(CommandCode.GamePvpFirstPlay, GameFirstPlay.Parser));
        _parsers = pairs.ToFrozenDictionary(pair => pair.Code, pair => pair.Parser);
    }

    private static (CommandCode, MessageParser, Type) Pair<T>(CommandCode code, MessageParser<T> parser)
        where T : IMessage<T> => (code, parser, typeof(T));

    /// <summary>The code under which a body of this type is sent; 0 for a type that has none.</summary>
    public CommandCode GetProtoProtoIdByType(Type type) => _cmdMapping.GetValueOrDefault(type);

    public Type? GetProtoTypeByProtoId(CommandCode code) => _typeMapping.GetValueOrDefault(code);

    public bool ContainProtoId(CommandCode code) => _typeMapping.ContainsKey(code);

    public bool ContainProtoType(Type type) => _cmdMapping.ContainsKey(type);

    public IReadOnlyDictionary<CommandCode, Type> GetTypeMapping() => _typeMapping;

    public IReadOnlyDictionary<Type, CommandCode> GetCmdMapping() => _cmdMapping;

    /// <summary>The reader of the body that a code carries, or null for a code without a body message.</summary>
    public MessageParser? ParserOf(CommandCode code) => _parsers.GetValueOrDefault(code);
}
