namespace Tablorn.Server.Shop;

/// <summary>A cue in a player's inventory.</summary>
internal sealed class OwnedCue
{
    public required int AccountId { get; init; }
    public required int CueId { get; init; }
    public long AcquiredAt { get; set; }

    /// <summary>When a lent cue goes back, in Unix seconds; null for a cue that the player keeps.</summary>
    public long? TrialEndsAt { get; set; }

    /// <summary>Lights the bag's red dot until the player has noticed the cue.</summary>
    public bool IsNew { get; set; }

    /// <summary>The upgrade level of an Honour or Master cue, from 1.</summary>
    public int Level { get; set; } = 1;
}
