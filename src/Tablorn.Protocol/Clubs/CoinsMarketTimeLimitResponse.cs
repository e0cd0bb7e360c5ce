namespace Tablorn.Protocol.Clubs;

/// <summary>Whether a club may still be played today.</summary>
public sealed class CoinsMarketTimeLimitResponse : BaseResponse
{
    public bool data { get; set; }
}
