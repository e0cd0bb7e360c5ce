namespace Tablorn.Protocol.Rewards;

/// <summary>The player's totals after a claim. A total that the reply does not carry is null; 0 is a real total.</summary>
public sealed class SendRewardResponse : BaseResponse
{
    public int reward_value { get; set; }
    public int? cash { get; set; }
    public long? coins { get; set; }
}
