/*
 * Checks the sixty built-in level files as data, without playing them. Read loads a level's
 * configuration, and the layout test turns its ball positions into table units and measures them
 * against cushions, pockets, other balls and the spot kept for the cue ball. Further tests look at
 * the whole set: how difficulty rises by pages of twelve, whether each listed table has a
 * template, and what the developer switch unlocks. Adding levels means raising LevelCount, on
 * which the ranges here rest.
 */
using Tablorn.Physics.Tables;

namespace Tablorn.Game.Tests.Modes.Single.Levels;

public sealed class LayoutTests : ShellTest
{
    private const int LevelCount = 60;
    /// <summary>
    /// Level files place balls in finer units than the table geometry; a coordinate of 95.41015
    /// there is 1 here.
    /// </summary>
    private const float LayoutUnits = 95.41015f;
    private const float Radius = TableGeometry.BallRadius;

    /// <summary>Where the cue ball waits when it is in hand, from the table's centre.</summary>
    private static readonly Vector2 CentreSpot = Vector2.Zero;
    private static readonly Vector2 BehindCentreSpot = new(-3, 0);

    public static TheoryData<int> Levels => [.. Enumerable.Range(1, LevelCount)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_layout_can_be_played_on_its_table(int id)
    {
        var level = Read(id);
        var balls = level.BallList.Select(ball => new Vector2(ball.X, ball.Y) / LayoutUnits).ToList();
        var numbers = level.BallList.Select(ball => ball.Num).ToList();

        Assert.Equal(id, level.LevelId);
        // The pattern demands 0 in first place and at least one number after it.
        Assert.True(numbers is [0, _, ..] && numbers.Count <= 16, "the cue ball first, then 1 to 15 object balls");
        // Repeated or out-of-range numbers drop out of the count: [0, 3, 3] gives 1 where 2 is
        // expected.
        Assert.Equal(numbers.Count - 1, numbers.Skip(1).Where(number => number is >= 1 and <= 15).Distinct().Count());
        Assert.True(level.Blood > 0);
        // A timed level has one cue for every 30 seconds begun, so a timer of 100 needs 4.
        if (level.IsCountDown)
            Assert.Equal((int)Math.Ceiling(level.Timer / 30.0), level.Blood);

        for (var i = 0; i < balls.Count; i++)
        {
            Assert.True(ClearOfCushionsAndPockets(balls[i]), $"ball {i} of level {id} touches a cushion or a pocket");
            for (var j = i + 1; j < balls.Count; j++)
                Assert.True(
                    Vector2.Distance(balls[i], balls[j]) >= 2 * Radius,
                    $"balls {i} and {j} of level {id} overlap"
                );
        }

        // The centre spot holds a ball only on the table whose cue ball waits behind it.
        var onCentre = balls.Skip(1).Any(ball => Vector2.Distance(ball, CentreSpot) < 2 * Radius);
        // Checked both ways: a ball on the centre demands the special table, and that table
        // demands a ball there.
        Assert.Equal(onCentre, level.TableId == TableModel.CentreSpotTable);
        var spot = onCentre ? BehindCentreSpot : CentreSpot;
        Assert.All(balls.Skip(1), ball => Assert.True(Vector2.Distance(ball, spot) >= 2 * Radius));
        Assert.Contains(level.TableId, TableModel.LevelTables);
    }

    [Fact]
    public void The_pages_grow_harder_and_the_last_level_clears_all_fifteen()
    {
        var levels = Enumerable.Range(1, LevelCount).Select(Read).ToList();
        var pages = levels.Chunk(12).Select(page => page.Average(level => level.BallList.Count)).ToList();
        // Equal to its own sorted copy, so the average ball count may stay level from page to page
        // but not fall.
        Assert.Equal(pages.Order(), pages);
        Assert.Equal(16, levels[^1].BallList.Count);
        Assert.DoesNotContain(levels.Take(7), level => level.IsCountDown);
        Assert.InRange(levels.Count(level => level.IsCountDown), 12, 18);
        // Integer division puts levels 1 to 12 on table 1 and 13 to 24 on table 2.
        Assert.All(
            levels.Where(level => level.TableId != TableModel.CentreSpotTable),
            level => Assert.Equal((level.LevelId - 1) / 12 + 1, level.TableId)
        );
    }

    [Fact]
    public void Every_level_table_is_built()
    {
        foreach (var table in TableModel.LevelTables)
            Assert.True(World.Templates.Contains(TableModel.Folder + TableModel.LevelTable(table)));
    }

    [Fact]
    public void The_developer_switch_opens_every_built_in_level_at_three_stars()
    {
        UtilMethod.instance.setSuperOpen();
        var gates = Saves.GetPveGateInfo().data;
        Assert.Equal(Enumerable.Range(1, LevelCount), gates.Select(gate => gate.gid));
        Assert.All(gates, gate => Assert.Equal(3, gate.star));
    }

    private static bool ClearOfCushionsAndPockets(Vector2 ball)
    {
        var geometry = TableGeometry.Standard;
        var outline = geometry.Outline;
        // The modulo joins the last corner back to the first, so the closing side is measured too.
        var clearOfCushions = outline
            .Select((corner, i) => DistanceToSegment(ball, corner, outline[(i + 1) % outline.Count]))
            .All(distance => distance >= Radius);
        // Distance alone would pass a ball lying well outside the cushions, so it must also be
        // within the half size.
        var inside = Math.Abs(ball.X) < geometry.HalfSize.X && Math.Abs(ball.Y) < geometry.HalfSize.Y;
        var clearOfMouths = geometry.Pockets.All(pocket =>
            Vector2.Distance(ball, pocket.AimPoint) > pocket.SlowRadius + Radius
        );
        return clearOfCushions && inside && clearOfMouths;
    }

    private static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        // The share of the way along the segment where the point falls, held to 0..1 so that a
        // point past an end is measured to that end. For (5, 1) against (0, 0)–(4, 0) it is 20 /
        // 16, held to 1, and the distance is √2. The two ends must differ, or the division gives
        // NaN.
        var share = Math.Clamp(Vector2.Dot(point - from, along) / along.LengthSquared(), 0, 1);
        return Vector2.Distance(point, from + share * along);
    }

    /// <summary>
    /// IsType also fails on null, so a level that does not parse stops the test here.
    /// </summary>
    private LevelConfig Read(int id) =>
        Assert
            .IsType<TableBaseModel>(
                Json.Read<TableBaseModel>(World.Assets.ReadText(GlobalConstant.LEVEL_CONFIG_PATH + id))
            )
            .LevelConfig;
}
