using Tablorn.Protocol.Rewards;

namespace Tablorn.Protocol.Clubs;

/// <summary>The settlement of a game: the player's new totals, not the gains.</summary>
public sealed class CoinsMarketExpendModel : BaseModel
{
    public long coins { get; set; }
    public int cash { get; set; }
    public long exp { get; set; }
    public int lv { get; set; }

    /// <summary>The cash that the levels just reached have paid.</summary>
    public int lv_up_cash { get; set; }

    /// <summary>A first-win reward, a prize cue or a runner-up's prize. The totals already include them.</summary>
    public List<BaseRewardModel> reward_list { get; set; } = [];
}
