/*
 * Replays the recorded strokes of levels 1 to 60 and requires a three-star win from each. One
 * table serves to read the layout and the recording, and a second, seeded from that recording,
 * plays them.
 */
using Tablorn.Drive.Levels;
using static Tablorn.Game.App.GlobalDef;

namespace Tablorn.Game.Tests.Modes.Single.Levels;

public sealed class RecordedClearTests
{
    public static TheoryData<int> Levels => [.. Enumerable.Range(1, 60)];

    /// <summary>When this fails after a change to the physics or to a layout, run tools/Tablorn.SolveLevels.</summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_is_cleared_by_its_recorded_strokes_with_three_stars(int id)
    {
        using var reader = new LevelTable(seed: 1);
        var layout = Json.Read<TableBaseModel>(reader.World.Assets.ReadText(GlobalConstant.LEVEL_CONFIG_PATH + id))!;
        var clear = Json.Read<LevelClear>(reader.World.Assets.ReadText(LevelClear.Folder + id))!;

        // The seed is known only once the recording is read, so the replay needs a table of its
        // own.
        using var table = new LevelTable(clear.Seed);
        var strokes = table.Replay(layout, clear);

        Assert.Equal(clear.Shots.Count, strokes.Count);
        // Each stroke must pot at least one object ball and never the cue ball, number 0.
        Assert.All(strokes, potted => Assert.True(potted.Any(ball => ball != 0) && !potted.Contains(0)));
        Assert.Equal(kGameResult.kPWin, LevelTable.Level.gameResult);
        Assert.Equal(3, LevelTable.Stars());
        Assert.All(clear.Shots, shot => Assert.InRange(shot.Power, 1, 40));
    }
}
