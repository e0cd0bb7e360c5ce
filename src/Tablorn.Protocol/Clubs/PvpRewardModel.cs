using Tablorn.Protocol.Rewards;

namespace Tablorn.Protocol.Clubs;

/// <summary>What a club pays beside its prize.</summary>
public sealed class PvpRewardModel : BaseModel
{
    public List<BaseRewardModel> first_win { get; set; } = [];
}
