namespace Tablorn.Server.Wallet;

/// <summary>One change of a balance or of the inventory. A balance is the sum of its entries.</summary>
internal sealed class LedgerEntry
{
    public long Id { get; init; }
    public required int AccountId { get; init; }
    public required Asset Asset { get; init; }

    /// <summary>What was gained or, below zero, spent. For a cue, its id.</summary>
    public required long Amount { get; init; }
    public required string Reason { get; init; }

    /// <summary>Whether the player spent it, on a stake, a fee or a purchase, rather than had it set or taken back.</summary>
    public bool IsSpending { get; init; }
    public required long Time { get; init; }
}
