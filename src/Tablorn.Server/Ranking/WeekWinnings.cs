namespace Tablorn.Server.Ranking;

/// <summary>
/// The club prizes that an account has won in one week: the sum of those ledger entries, kept beside them as they are
/// written, so that the leaderboard is read without summing the ledger.
/// </summary>
internal sealed class WeekWinnings
{
    public required int AccountId { get; init; }
    public required int Week { get; init; }
    public long Coins { get; set; }
}
