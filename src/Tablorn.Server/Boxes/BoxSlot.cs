namespace Tablorn.Server.Boxes;

/// <summary>A box waiting in one of a player's slots, with the contents that were drawn when it was given.</summary>
internal sealed class BoxSlot
{
    public int Id { get; init; }
    public required int AccountId { get; init; }

    /// <summary>From 1.</summary>
    public required int Number { get; init; }
    public required int Rank { get; init; }

    /// <summary>When the unlock ends, in Unix seconds; null until it has been started.</summary>
    public long? UnlockEndsAt { get; set; }

    /// <summary>Opened at once for its price: ready whatever the time.</summary>
    public bool IsPaid { get; set; }

    /// <summary>The prizes that the claim grants, as JSON.</summary>
    public required string Contents { get; init; }

    /// <summary>What the box can hold, each entry at its most, as JSON.</summary>
    public required string Preview { get; init; }
}
