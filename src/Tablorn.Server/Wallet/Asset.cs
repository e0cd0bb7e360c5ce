namespace Tablorn.Server.Wallet;

/// <summary>What a ledger entry counts.</summary>
internal enum Asset
{
    Coins,
    Cash,
    Cue,

    /// <summary>Experience that was set rather than earned, as a developer does.</summary>
    Experience,
}
