/*
 * Tests the level map's arithmetic and state rules by calling LevelMap's static methods directly,
 * without opening the map. Describe is not a pure query: it records in the saves that a level's
 * opening effect was given, so the order and number of calls matter.
 */
using Tablorn.Game.Backend.Saving.Records;
using Tablorn.Game.Modes.Single.Levels;
using Tablorn.Protocol.Levels;
using static Tablorn.Game.App.GlobalDef;

namespace Tablorn.Game.Tests.Modes.Single.Levels;

/// <summary>What the map shows of the cleared levels, and where it scrolls.</summary>
public sealed class LevelMapTests : ShellTest
{
    /// <summary>
    /// With 120 levels, 36 cleared still shows 60 and 37 shows 120, which is 23 before the block
    /// ends. With 75 levels the second block stops at 75.
    /// </summary>
    [Theory]
    [InlineData(60, 0, 60)]
    [InlineData(120, 36, 60)]
    [InlineData(120, 37, 120)]
    [InlineData(75, 37, 75)]
    [InlineData(200, 97, 180)]
    public void The_map_shows_levels_in_blocks_that_open_before_their_end(int levels, int cleared, int shown) =>
        Assert.Equal(shown, LevelMap.GetRealLevelCount(levels, cleared));

    [Fact]
    public void Levels_are_cleared_next_or_locked_and_the_next_one_opens_once_on_a_device()
    {
        List<GateModel> gates =
        [
            .. new[] { 3, 2, 1, 3, 3 }.Select((stars, i) => new GateModel { gid = i + 1, star = stars }),
        ];

        // ToList makes Describe run once per level; a lazy query would run it again at each
        // assertion, and level 6 would then have lost its effect.
        var states = Enumerable.Range(1, 12).Select(n => LevelMap.Describe(n - 1, n, gates, shown: 60)).ToList();

        Assert.Equal([3, 2, 1, 3, 3], states.Take(5).Select(state => state.starNum));
        Assert.All(states.Take(5), state => Assert.Equal(kCopyOpenStateType.kOpen, state.openState));
        Assert.Equal((kCopyOpenStateType.kBeOpen, true), (states[5].openState, states[5].hasPlayEffect));
        Assert.All(
            states.Skip(6),
            state => Assert.Equal((kCopyOpenStateType.kNull, 0), (state.openState, state.starNum))
        );
        // The first call used up the effect for level 6, and the link below is its record.
        Assert.False(LevelMap.Describe(5, 6, gates, shown: 60).hasPlayEffect);
        Assert.Equal([new LinksItem(6, true)], Saves.GatCopyAniOpenState().links);
        // Level 61 lies past the 60 shown, so it is not found rather than locked.
        Assert.Equal(kCopyOpenStateType.kNotFound, LevelMap.Describe(6, 61, gates, shown: 60).openState);
    }

    [Theory]
    [InlineData(0, 5, 0, 678)]
    [InlineData(5, 5, 0, 113)]
    [InlineData(30, 5, 3, 1356)]
    [InlineData(59, 5, 4, 0)]
    public void The_map_scrolls_the_next_level_to_the_middle(int cleared, int pages, int page, float offset) =>
        Assert.Equal((page, offset), LevelMap.NextLevelPlace(cleared, pages));
}
