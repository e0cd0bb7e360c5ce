namespace Tablorn.Game.Backend.Saves;

/// <summary>A record that holds for the day it names.</summary>
public interface IDated
{
    string date { get; }
}

/// <summary>The games lost against the computer on one day.</summary>
public sealed record PvpPlayerLostInfo(int todayLostTimes, string date) : IDated;

/// <summary>The club entries paid by watching a video on one day.</summary>
public sealed record PvpWatchMarket1RvRecord(int todayRvTimes, string date) : IDated;

/// <summary>Whether the follow-us dialog was shown on one day.</summary>
public sealed record ShowFollowDialogData(bool isShow, string date) : IDated;

/// <summary>The wins against the computer in one club.</summary>
public sealed record PvpAIGameWinData(int mkId = 0, int todayWinTimes = 0, int totalWinTimes = 0, string date = "");

/// <summary>A club's first-win reward, waiting to be shown.</summary>
public sealed record PvpFirstWinReward(int mkId, string? mkName, List<BaseRewardModel> rewardList);

/// <summary>The clubs whose next entry a video has paid.</summary>
public sealed record UnlockClubModel
{
    public List<int> clubIds { get; init; } = [];
}

/// <summary>The levels whose opening effect has played on the map.</summary>
public sealed record CopyOpenState
{
    public List<LinksItem> links { get; init; } = [];
}

/// <summary>One level of <see cref="CopyOpenState"/>; its name is the level's number.</summary>
public sealed record LinksItem(int name, bool state);
