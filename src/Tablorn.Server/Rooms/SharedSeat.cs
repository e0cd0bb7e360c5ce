namespace Tablorn.Server.Rooms;

/// <summary>
/// A seat that a lookup gave out on a database that several servers share: which room server holds its room, and
/// what the room must know of its player, so that the room server can seat a player whom another server looked up.
/// </summary>
internal sealed class SharedSeat
{
    public required string Ticket { get; init; }
    public required int AccountId { get; init; }
    public required string SocketId { get; init; }
    public required int GameType { get; init; }

    /// <summary>The room server that holds the room, as its players connect to it.</summary>
    public required string Host { get; init; }

    public required int Port { get; init; }

    /// <summary>When the lookup gave the seat, in Unix milliseconds.</summary>
    public required long LookedUpAt { get; init; }

    /// <summary>The ticket of the waiter whose room this seat joins; null for a waiter.</summary>
    public string? Joins { get; init; }

    /// <summary>A waiter that a partner has been sent to, or that its own player has given up: offered to nobody.</summary>
    public bool Taken { get; set; }

    /// <summary>The member and its cue, as the room's messages carry them.</summary>
    public required byte[] Info { get; init; }

    public required byte[] Cue { get; init; }
}
