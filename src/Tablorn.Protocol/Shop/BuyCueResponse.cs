using Tablorn.Protocol.Rewards;

namespace Tablorn.Protocol.Shop;

/// <summary>The answer to any purchase. A balance that the reply does not carry reads <see cref="Unchanged"/>.</summary>
public sealed class BuyCueResponse : BaseResponse
{
    public const int Unchanged = -1;

    public int item_type { get; set; }
    public int cost { get; set; }
    public int item_id { get; set; }
    public List<BaseRewardModel> reward_list { get; set; } = [];
    public int cash { get; set; } = Unchanged;
    public long coins { get; set; } = Unchanged;
}
