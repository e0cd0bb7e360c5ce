namespace Tablorn.Server.Rooms;

/// <summary>
/// One game that a room played, as the room saw it: its two members, the stake, the winner and how it ended. It is kept
/// with the ledger, so that each member's settlement pays what the room awarded, once, on whichever server it arrives
/// and however long after the room has closed.
/// </summary>
internal sealed class RoomGame
{
    public long Id { get; set; }

    public required int GameType { get; init; }
    public required int FirstAccountId { get; init; }
    public required int SecondAccountId { get; init; }

    /// <summary>The room server that holds the game while it is on, as its players connect to it.</summary>
    public required string Rooms { get; init; }

    /// <summary>What each member staked on the game, as the stake was taken; 0 until then, or where none is taken.</summary>
    public long Stake { get; set; }

    /// <summary>In Unix milliseconds.</summary>
    public required long StartedAt { get; init; }

    /// <summary>In Unix milliseconds; null while the game is on.</summary>
    public long? EndedAt { get; set; }

    /// <summary>Null while the game is on, and for a game that its room ended without a winner.</summary>
    public int? WinnerAccountId { get; set; }

    /// <summary>1 when the table decided it, 2 when the loser dropped, 3 when the loser left; 0 with no winner.</summary>
    public int FinishType { get; set; }

    public bool FirstSettled { get; set; }
    public bool SecondSettled { get; set; }
}
