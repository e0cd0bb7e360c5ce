using Tablorn.Protocol.Levels;
using Tablorn.Protocol.Levels.LuckyShot;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Table.LuckyShot;

/// <summary>The rings, the kinds of shot, and what the two cached records decide: which kind is next, its cloth and its layout.</summary>
public static class LuckyShotUtils
{
    public const float RINGS_RADIUS_1 = 0.4f;
    public const float RINGS_RADIUS_2 = 0.75f;
    public const float RINGS_RADIUS_3 = 1.1f;
    public const float RINGS_RADIUS_4 = 1.4f;
    public const float RINGS_RADIUS_SO_CLOSE = 2.4f;

    public const int RINGS_LEVEL_1 = 4;
    public const int RINGS_LEVEL_2 = 3;
    public const int RINGS_LEVEL_3 = 2;
    public const int RINGS_LEVEL_4 = 1;
    public const int RINGS_LEVEL_FAIL_SO_CLOSE = 5;
    public const int RINGS_LEVEL_FAIL = 6;

    public const int STATE_NONE = 0;
    public const int STATE_FREE = 1;
    public const int STATE_PAY = 2;

    /// <summary>The layout number of a day that the records do not name.</summary>
    public const string DefaultLevel = "1";

    public const string NormalTable = "table_luckyshot_normal";
    public const string GoldTable = "table_luckyshot_gold";

    /// <summary>The rings from the centre out, each with the result of a ball that stops inside it.</summary>
    private static readonly (float Radius, int Result)[] Rings =
    [
        (RINGS_RADIUS_1, RINGS_LEVEL_1),
        (RINGS_RADIUS_2, RINGS_LEVEL_2),
        (RINGS_RADIUS_3, RINGS_LEVEL_3),
        (RINGS_RADIUS_4, RINGS_LEVEL_4),
        (RINGS_RADIUS_SO_CLOSE, RINGS_LEVEL_FAIL_SO_CLOSE),
    ];

    /// <summary>Whether a result is a won ring, from 1 (the outer ring) to 4 (the centre).</summary>
    public static bool IsWon(int result) => result is >= RINGS_LEVEL_4 and <= RINGS_LEVEL_1;

    /// <summary>The result of a ball at rest this far from the rings' centre. A ball on a boundary is outside it.</summary>
    public static int Judge(float distance)
    {
        foreach (var (radius, result) in Rings)
            if (distance < radius)
                return result;
        return RINGS_LEVEL_FAIL;
    }

    public static int CheckLuckyShotState(LuckyShotResponse? shots) =>
        shots?.data switch
        {
            { free_times: >= 1 } => STATE_FREE,
            { pay_times: >= 1 } => STATE_PAY,
            _ => STATE_NONE,
        };

    public static string GetLuckyShotTableName(int state) => state == STATE_FREE ? NormalTable : GoldTable;

    /// <summary>The cloth of the kind of shot that the cached counts leave next.</summary>
    public static string CachedTableName() => GetLuckyShotTableName(CheckLuckyShotState(Saves.GetCacheLuckyShot()));

    public static string GetLuckyShotLevel() =>
        GetLuckyShotLevel(Saves.GetCacheLuckyShot(), Saves.GetCacheLuckyShotInfo());

    /// <summary>The day's layout: the free shot's list while a free shot is left, else the golden shot's.</summary>
    public static string GetLuckyShotLevel(LuckyShotResponse? shots, LuckyShotInfoResponse? info)
    {
        var kind = CheckLuckyShotState(shots) == STATE_FREE ? (ShotKindModel?)info?.data?.free : info?.data?.pay;
        if (kind?.lucky_shot_info?.ball_game is not { Count: > 0 } days)
            return DefaultLevel;

        var day = (int)World.Current.Clock.LocalNow.DayOfWeek;
        return $"{days[day < days.Count ? day : 0]}";
    }

    /// <summary>The configuration of the kind of shot that a state plays: the free one's, or the golden one's otherwise.</summary>
    public static ShotKindModel? KindOf(LuckyShotInfoResponse? info, int state) =>
        state == STATE_FREE ? info?.data?.free : info?.data?.pay;
}
