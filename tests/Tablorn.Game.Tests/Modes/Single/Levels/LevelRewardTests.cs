/*
 * Checks what a won level pays and what it leaves in the save. The first test prepares saved
 * gates, books a win on a fresh controller through LevelRewards, then reads the payout from the
 * controller and the stars from Saves. The second uses the default config.
 */
using Tablorn.Game.Modes.Single.Levels;
using Tablorn.Protocol.Levels;

namespace Tablorn.Game.Tests.Modes.Single.Levels;

/// <summary>What a won level pays, by the stars it had and the stars it gets.</summary>
public sealed class LevelRewardTests : ShellTest
{
    private static readonly PveConfigModel Config = new()
    {
        id = 4,
        exp = 7,
        coins1 = 15,
        coins2 = 30,
        coins3 = 70,
    };

    /// <summary>
    /// Better stars pay their whole tier: going from 1 star to 3 pays 70, not 70 less the 15
    /// already earned. Experience depends only on whether the level had stars before.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 30, 7, 2, true)]
    [InlineData(2, 2, 0, 0, 2, false)]
    [InlineData(3, 2, 0, 0, 3, false)]
    [InlineData(1, 3, 70, 0, 3, false)]
    [InlineData(0, 3, 70, 7, 3, true)]
    public void A_win_pays_the_whole_coins_of_better_stars_and_experience_only_at_first(
        int before,
        int stars,
        long coins,
        long exp,
        int kept,
        bool isFirstClear
    )
    {
        // With no earlier stars, level 4 has no record at all, rather than one with zero stars.
        var gates = Enumerable.Range(1, before > 0 ? 4 : 3).Select(id => new GateModel { gid = id, star = 3 }).ToList();
        if (before > 0)
            gates[3].star = before;
        Saves.SavePveGateInfo(new() { data = gates }, force: true);
        var level = new PVEController();

        LevelRewards.Book(level, Config, levelId: 4, stars);

        Assert.Equal((coins, exp, isFirstClear), (level.coins, level.exp, level.isNewGameCopy));
        Assert.Equal(kept, Saves.GetPveGateInfo().data.Single(gate => gate.gid == 4).star);
        // A first clear adds the fourth record, while a replay must update the existing one
        // without adding a fifth.
        Assert.Equal(4, Saves.GetPveGateCount());
    }

    [Fact]
    public void A_level_that_the_server_has_not_described_pays_the_default()
    {
        var level = new PVEController();
        LevelRewards.Book(level, LevelRewards.Default(1), levelId: 1, stars: 2);
        Assert.Equal((20, 2), (level.coins, level.exp));
        Assert.Equal(
            [10, 20, 50],
            new[] { 1, 2, 3 }.Select(stars => LevelRewards.Coins(LevelRewards.Default(1), stars, 0))
        );
    }
}
