namespace Tablorn.Server.Wallet;

/// <summary>What a ledger entry counts.</summary>
internal enum Asset
{
    Coins,
    Cash,
    Cue,
}
