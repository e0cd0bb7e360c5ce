/*
 * Checks the scoring rings of the lucky shot and the data of its layouts. Some tests place the
 * shot ball by hand and ask the rings for a verdict; others load a layout into a seeded table and
 * play a whole shot. In the layouts ball 0 is the cue ball, 100 the shot ball and 101 the centre
 * of the rings. Results 1 to 4 rise towards the centre, while 5 and 6 lie outside the rings.
 */
using Tablorn.Drive.Levels;
using Tablorn.Drive.LuckyShot;
using Tablorn.Game.Table.LuckyShot;
using Tablorn.Physics.Tables;

namespace Tablorn.Game.Tests.Table.LuckyShot;

public sealed class RingsTests
{
    private const int Layouts = 14;
    /// <summary>
    /// Layout units to one unit of the table: 191 in a layout is about 2.0 on the table.
    /// </summary>
    private const float LayoutUnits = 95.41015f;

    public static TheoryData<int> AllLayouts => [.. Enumerable.Range(1, Layouts)];

    /// <summary>
    /// The limits belong to the outer zone: 0.39 is still 4, but 0.4 is already 3. The last two
    /// rows lift or sink the ball by several units without changing the verdict.
    /// </summary>
    [Theory]
    [InlineData(0.39f, 0, 4)]
    [InlineData(0.4f, 0, 3)]
    [InlineData(0.75f, 0, 2)]
    [InlineData(1.1f, 0, 1)]
    [InlineData(1.4f, 0, 5)]
    [InlineData(2.4f, 0, 6)]
    [InlineData(0.2f, 3, 4)]
    [InlineData(1.2f, -5, 1)]
    public void The_rings_judge_the_shot_ball_by_its_distance_across_the_table_alone(
        float distance,
        float height,
        int result
    )
    {
        using var table = new LuckyShotTable(seed: 1);
        table.Load(Layout(table, 1));
        var rings = Rings(table);
        // Putting the rings at the origin makes the ball's y coordinate its distance from the
        // centre; z is the height, which must be ignored.
        Facade.Send(NoticeType.SHOT_RINGS_REFRESH_POSITION, Vector3.Zero);
        LuckyShotTable.Lucky.shotBall!.WorldPosition = new(0, distance, height);

        Assert.Equal(result, rings.JudgeShot());
    }

    [Fact]
    public void A_layout_without_a_shot_ball_makes_every_shot_a_miss()
    {
        using var table = new LuckyShotTable(seed: 1);
        var layout = Layout(table, 1);
        layout.LevelConfig.BallList.RemoveAll(ball => ball.Num == 100);
        table.Load(layout);

        Assert.Equal(LuckyShotUtils.RINGS_LEVEL_FAIL, table.Play(new ClearShot(Degrees: 0, Power: 7)));
    }

    /// <summary>When this fails after a change to the physics or to a layout, run tools/Tablorn.SolveLevels with "lucky".</summary>
    [Theory]
    [MemberData(nameof(AllLayouts))]
    public void Every_layouts_recorded_shot_stops_the_shot_ball_in_the_centre_ring_and_a_tenth_of_a_degree_off_in_a_ring(
        int number
    )
    {
        // This table only reads the record. Each shot below gets a fresh table with the recorded
        // seed, so no earlier shot can disturb its outcome.
        using var reader = new LuckyShotTable(seed: 1);
        var record = Json.Read<LuckyShotRecord>(reader.World.Assets.ReadText(LuckyShotRecord.Folder + number))!;
        Assert.InRange(record.Shot.Power, 1, 40);

        // The exact shot must score at least 4; turned by a tenth of a degree either way, it need
        // only reach 1.
        foreach (var (turn, inside) in new[] { (0, 4), (-0.1, 1), (0.1, 1) })
        {
            using var table = new LuckyShotTable(record.Seed);
            table.Load(Layout(table, number));
            var result = table.Play(record.Shot with { Degrees = record.Shot.Degrees + turn });
            Assert.InRange(result, inside, LuckyShotUtils.RINGS_LEVEL_1);
        }
    }

    [Fact]
    public void A_stroke_that_never_reaches_the_shot_ball_is_a_miss()
    {
        using var table = new LuckyShotTable(seed: 1);
        table.Load(Layout(table, 1));
        var away = table.ShotBall!.Value - table.CueBall;

        // Negating both parts turns the stroke directly away from the shot ball: with the ball at
        // (1, 1) from the cue ball, the angle is -135 degrees.
        var degrees = Math.Atan2(-away.Y, -away.X) * 180 / Math.PI;
        Assert.Equal(LuckyShotUtils.RINGS_LEVEL_FAIL, table.Play(new ClearShot(degrees, Power: 3)));
    }

    [Theory]
    [MemberData(nameof(AllLayouts))]
    public void Every_layout_starts_the_shot_ball_well_away_from_the_rings(int number)
    {
        using var table = new LuckyShotTable(seed: 1);
        var balls = Layout(table, number).LevelConfig.BallList;
        // The order in the list is part of the format: cue ball, shot ball, rings, then any
        // obstacles.
        var (cue, shot, rings) = (balls[0], balls[1], balls[2]);
        var others = balls.Skip(3).ToList();

        Assert.Equal((0, 100, 101), (cue.Num, shot.Num, rings.Num));
        // Layouts 1 and 2 may have no obstacles, 3 to 7 have one to three, and 8 to 14 have one to
        // four.
        Assert.InRange(others.Count, number <= 2 ? 0 : 1, number <= 7 ? 3 : 4);
        Assert.True(Distance(shot, rings) >= LuckyShotUtils.RINGS_RADIUS_SO_CLOSE);
        // Entry 101 marks a place rather than a ball, so it is left out of the overlap check,
        // which compares each pair of balls once.
        var onTable = balls.Where(ball => ball.Num != 101).ToList();
        Assert.All(
            onTable.SelectMany((ball, i) => onTable.Skip(i + 1).Select(other => Distance(ball, other))),
            apart => Assert.True(apart >= 2 * TableGeometry.BallRadius)
        );
    }

    private static TableBaseModel Layout(LuckyShotTable table, int number) =>
        Json.Read<TableBaseModel>(table.World.Assets.ReadText(GlobalConstant.LUCKYSHOT_CONFIG_PATH + number))!;

    private static LuckyShotRingsScript Rings(LuckyShotTable table) =>
        table.World.Scene.FindComponent<LuckyShotRingsScript>()!;

    private static float Distance(BallListItem a, BallListItem b) =>
        Vector2.Distance(new(a.X, a.Y), new(b.X, b.Y)) / LayoutUnits;
}
