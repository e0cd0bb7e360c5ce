namespace Tablorn.Server.Rooms;

/// <summary>Where a room stands, in the order of a game.</summary>
internal enum RoomState
{
    /// <summary>One member, or none yet, waits for the other.</summary>
    Waiting,

    /// <summary>Both tables load; the breaker is named once both are ready.</summary>
    Loading,

    /// <summary>The shooter is to say it is ready.</summary>
    Prepare,

    /// <summary>The shooter aims, on the room's clock.</summary>
    Aiming,

    /// <summary>The balls roll on the shooter's table; the room waits for its verdict.</summary>
    Shot,

    /// <summary>The watcher replays the shot.</summary>
    Replay,

    /// <summary>The game has ended; the members may ask for another.</summary>
    Finished,

    /// <summary>A member has gone for good, or plays a robot on its own table. Nothing is relayed any more.</summary>
    Over,

    /// <summary>Every seat has closed.</summary>
    Closed,
}
