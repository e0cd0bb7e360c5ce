namespace Tablorn.Server.Wallet;

/// <summary>What a ledger entry counts.</summary>
internal enum Asset
{
    Coins,
    Cash,
    Cue,

    /// <summary>Pieces of one cue; the reason names it.</summary>
    Pieces,

    /// <summary>The level that an upgrade gave a cue; the reason names it.</summary>
    CueLevel,

    /// <summary>An avatar, by its id.</summary>
    Avatar,

    /// <summary>A box put in a slot (1) or claimed from it (-1); the reason names it.</summary>
    Box,

    /// <summary>Experience that was set rather than earned, as a developer does.</summary>
    Experience,
}
