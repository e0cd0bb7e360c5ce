using Tablorn.Game.App.Messaging;
using Tablorn.Protocol.Accounts;
using Tablorn.Protocol.Clubs;

namespace Tablorn.Game.Table.State;

/// <summary>A nine-ball match: who plays it, where, and how its present game stands.</summary>
public sealed class NineBallPlayData : Proxy
{
    /// <summary>The registered match; an empty one when none is.</summary>
    public static NineBallPlayData Current => SharedRecord.Current<NineBallPlayData>();

    public CoinsMarketModel coinsMarketModel { get; set; } = new();

    public UserModel user { get; set; } = new();

    public UserModel opponent { get; set; } = new();

    /// <summary>The settlement of the last game.</summary>
    public CoinsMarketExpendModel? mRewardModel { get; set; }

    public NineBallPlayState playState { get; set; } = new();
}
