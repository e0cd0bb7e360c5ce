using Tablorn.Protocol.Rooms;

namespace Tablorn.Server.Rooms;

/// <summary>One thing for a room to handle, in the order that its queue took them.</summary>
internal readonly record struct RoomEvent(
    RoomEventKind Kind,
    Seat? Seat,
    RoomConnection? Connection,
    Head? Head,
    Action? Work = null
)
{
    public static RoomEvent Frame(Seat seat, RoomConnection connection, Head head) =>
        new(RoomEventKind.Frame, seat, connection, head);

    /// <summary>A connection's first frame, which named this seat.</summary>
    public static RoomEvent Arrive(Seat seat, RoomConnection connection, Head head) =>
        new(RoomEventKind.Arrive, seat, connection, head);

    public static RoomEvent Closed(Seat seat, RoomConnection connection) =>
        new(RoomEventKind.Closed, seat, connection, null);

    /// <summary>The seat's player looked up another seat, and gives this one up.</summary>
    public static RoomEvent GiveUp(Seat seat) => new(RoomEventKind.GiveUp, seat, null, null);

    public static RoomEvent Tick => new(RoomEventKind.Tick, null, null, null);

    /// <summary>Work of the room's own that takes its turn in the queue, such as what waited for a write of its game.</summary>
    public static RoomEvent Run(Action work) => new(RoomEventKind.Run, null, null, null, work);
}

internal enum RoomEventKind
{
    Frame,
    Arrive,
    Closed,
    GiveUp,
    Tick,
    Run,
}
