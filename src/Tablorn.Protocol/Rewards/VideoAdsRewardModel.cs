namespace Tablorn.Protocol.Rewards;

/// <summary>The player's totals after the bonus for a video.</summary>
public sealed class VideoAdsRewardModel : JsonRecord
{
    public int cash { get; set; }
    public long coins { get; set; }
}

public sealed class VideoAdsResponse : DataResponse<VideoAdsRewardModel>;
