namespace Tablorn.Server.Clubs;

/// <summary>A stake that has been taken and not yet settled. A player holds at most one.</summary>
internal sealed class Ticket
{
    public required int AccountId { get; init; }
    public required int ClubId { get; init; }
    public required long Stake { get; init; }

    /// <summary>The games won so far, in an all-in series or a championship.</summary>
    public int Wins { get; set; }

    /// <summary>The games lost so far in an all-in series.</summary>
    public int Losses { get; set; }
}
