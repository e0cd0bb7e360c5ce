namespace Tablorn.Server.Rooms;

/// <summary>
/// An account's last room result that no settlement has spent, on a database that several servers share: the room
/// server that held the game writes it, and whichever server the settlement reaches reads it.
/// </summary>
internal sealed class SharedOutcome
{
    public required int AccountId { get; init; }
    public required bool Won { get; init; }

    /// <summary>The room's key, by which its results lapse when it closes.</summary>
    public required string Room { get; init; }
}
