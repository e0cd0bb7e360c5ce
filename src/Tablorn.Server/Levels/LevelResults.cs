using Tablorn.Protocol.Accounts;
using Tablorn.Protocol.Levels;
using Tablorn.Server.Accounts;
using Tablorn.Server.Http;
using Tablorn.Server.Wallet;

namespace Tablorn.Server.Levels;

/// <summary>Pays a player's level results for what they improve, and keeps the best stars of each level.</summary>
internal sealed class LevelResults(Player player, LevelCatalogue levels)
{
    public const string ResultsKey = "level-results";

    // The rows added in this transaction, which no query sees until it is saved.
    private readonly List<ClearedLevel> _cleared = Cleared(player);

    /// <summary>The player's cleared levels, level 1 first. They are cleared in order, so level n is at n - 1.</summary>
    public static List<ClearedLevel> Cleared(Player player) =>
        [.. player.Db.ClearedLevels.Where(level => level.AccountId == player.Id).OrderBy(level => level.LevelId)];

    /// <summary>Marks the levels up to one as cleared with three stars, paying nothing. For tours and tests.</summary>
    public static void Grant(Player player, LevelCatalogue levels, int last)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(last);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(last, levels.Count);
        var cleared = Cleared(player);
        player.Db.ClearedLevels.RemoveRange(cleared.Where(level => level.LevelId > last));
        foreach (var level in cleared)
            level.Stars = 3;
        foreach (var id in Enumerable.Range(cleared.Count + 1, Math.Max(last - cleared.Count, 0)))
            player.Db.ClearedLevels.Add(
                new ClearedLevel
                {
                    AccountId = player.Id,
                    LevelId = id,
                    Stars = 3,
                }
            );
    }

    /// <summary>The player's level statistics for the user record.</summary>
    public static PveWinModel Describe(Player player)
    {
        var cleared = Cleared(player);
        var results = player.Claims.Count(ResultsKey);
        return new PveWinModel
        {
            wg_total = cleared.Count,
            star3_total = cleared.Count(level => level.Stars == 3),
            pve_total = results,
            win_rate = Math.Round((double)cleared.Count / Math.Max(results, 1), 2),
        };
    }

    /// <summary>Takes the results in order, or refuses them all when one lies beyond the next level.</summary>
    /// <remarks>
    /// A lone result is the level just won, a replay too. A longer list is the player's whole progress, sent again
    /// after an upload failed: only the levels that it clears for the first time are wins that the server has not seen.
    /// </remarks>
    public void Apply(IReadOnlyList<GateModel> results)
    {
        var lone = results.Count == 1;
        foreach (var result in results)
        {
            player.Claims.Tally(ResultsKey);
            var next = _cleared.Count + 1;
            if (result.gid > next)
                throw new RefusalException(
                    RefusalCode.NotAllowed,
                    $"Level {result.gid} cannot be cleared before level {next}. Send every level cleared since."
                );

            var doubled = result.is_double == 1;
            var first = result.gid == next;
            if (first)
                ClearFirst(levels.Numbered(result.gid), result.star, doubled);
            else if (result.star > _cleared[result.gid - 1].Stars)
                Improve(_cleared[result.gid - 1], result.star, doubled);
            if (first || lone)
                player.Db.WonLevels.Add(
                    new WonLevel
                    {
                        AccountId = player.Id,
                        LevelId = result.gid,
                        Time = player.Clock.UnixSeconds,
                    }
                );
        }
    }

    /// <summary>The levels that the player won inside a time span, both ends included.</summary>
    public static int WonBetween(Player player, long start, long end) =>
        player.Db.WonLevels.Count(win => win.AccountId == player.Id && win.Time >= start && win.Time <= end);

    private void ClearFirst(LevelReward level, int stars, bool doubled)
    {
        var cleared = new ClearedLevel { AccountId = player.Id, LevelId = level.Id };
        player.Db.ClearedLevels.Add(cleared);
        _cleared.Add(cleared);
        Improve(cleared, stars, doubled);

        player.GainExperience(level.Exp);
        if (level.Gift is not { } gift)
            return;

        var reason = $"level/{level.Id}/gift";
        player.Purse.Earn(Currency.Coins, gift.Coins, reason);
        if (gift.Cue is { } cue)
            player.Cues.Give(cue, reason);
    }

    /// <summary>Pays all the coins of the stars reached, not the difference from those stored.</summary>
    private void Improve(ClearedLevel level, int stars, bool doubled)
    {
        var coins = levels.Numbered(level.LevelId).CoinsFor(stars);
        player.Purse.Earn(Currency.Coins, doubled ? 2L * coins : coins, $"level/{level.LevelId}/{stars}-stars");
        level.Stars = stars;
    }
}
