namespace Tablorn.Game.Table;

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

/// <summary>One game of nine-ball.</summary>
public sealed class NineBallPlayState
{
    /// <summary>The lowest ball on the table, which the cue ball must meet first.</summary>
    public int currentMinBallNumber { get; set; } = 1;

    /// <summary>The player won the game.</summary>
    public bool iswin { get; set; }
}
