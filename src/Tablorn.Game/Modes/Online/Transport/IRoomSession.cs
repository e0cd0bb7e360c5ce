namespace Tablorn.Game.Modes.Online.Transport;

/// <summary>What the transport reads of the match service: who sends, in which room, and whether it is in one.</summary>
public interface IRoomSession
{
    /// <summary>The socket user id, stamped on every frame.</summary>
    string UserId { get; }

    /// <summary>The room id of the current room record, stamped when a frame is written; empty while it has none.</summary>
    string RoomId { get; }

    /// <summary>Whether the player is in a room, the only time heartbeats run.</summary>
    bool InRoom { get; }
}
