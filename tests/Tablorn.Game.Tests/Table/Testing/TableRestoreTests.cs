/*
 * Drives an eight-ball game by key presses and checks how the table is saved to files and restored
 * from them. OpenAsDeveloper comes first where the keys should work, because it turns on developer
 * access and writes the given saves before the game opens. The tests then press S, R or T, step
 * the game so that the press takes effect, and compare the balls in Table and the groups and turn
 * in Match with what the save holds.
 */
using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.Table.Shots;
using Tablorn.Game.Table.Testing;

namespace Tablorn.Game.Tests.Table.Testing;

public sealed class TableRestoreTests : TableTest
{
    private static readonly Vector2 Spot = new(-1.5f, 0.75f);

    private string Folder => Path.Combine(World.DataFolder, "BallArray");

    /// <summary>
    /// Later saves are written later and also sort later by name (00.txt, 01.txt), so the last
    /// argument is the newest either way. An eleventh would be 010.txt and sort before 02.txt.
    /// Without arguments the folder exists but is empty.
    /// </summary>
    private GamePlayScript OpenAsDeveloper(params string[] saves)
    {
        World.Set(new DeveloperAccess(IsOn: true));
        Directory.CreateDirectory(Folder);
        for (var i = 0; i < saves.Length; i++)
            File.WriteAllText(Path.Combine(Folder, $"0{i}.txt"), saves[i]);
        return OpenEightBall();
    }

    /// <summary>A save with the groups set and ball 3 potted, whose balls stand on these spots.</summary>
    private static string Save(bool isPlayerSolid, params (string Ball, Vector2 Spot)[] balls) =>
        Json.Write(
            new RevertData
            {
                hasRule = true,
                isPlayerSolid = isPlayerSolid,
                intoBalls = new() { ["3"] = "" },
                stepPos = balls.ToDictionary(ball => ball.Ball, ball => At(ball.Spot)),
            }
        );

    private static VectorData At(Vector2 spot)
    {
        var data = new VectorData();
        data.setData(new Vector3(spot, 0));
        return data;
    }

    private Vector2 PlaceOf(int number) => Table.allBallScripts[$"{number}"].Node.Position.AsVector2();

    [Theory]
    [InlineData(Key.R, true, false)]
    [InlineData(Key.T, false, true)]
    public void The_newest_save_puts_the_balls_back_and_sets_the_groups_and_the_turn(
        Key key,
        bool playerSolid,
        bool playerOnTurn
    )
    {
        // The older save differs in both the group and the place of ball 5, so reading the wrong
        // file fails the test. No ball 99 is on the table, so that entry must be passed over.
        OpenAsDeveloper(
            Save(isPlayerSolid: false, ("5", Vector2.Zero)),
            Save(isPlayerSolid: true, ("5", Spot), ("12", -Spot), ("99", Vector2.Zero))
        );

        Game.Press(key);
        Game.Step();

        AssertNear(Spot, PlaceOf(5));
        AssertNear(-Spot, PlaceOf(12));
        Assert.DoesNotContain(3, Table.ballsScripts.Keys);
        Assert.False(Table.allBallScripts["3"].Node.Active);
        Assert.Equal(["5"], Match.solidBalls.Select(ball => ball.Name));
        Assert.Equal(["12"], Match.stripedBalls.Select(ball => ball.Name));
        // The save gives the player the solids. R keeps that with the turn flag off; T swaps the
        // group and sets the flag.
        Assert.Equal((true, playerSolid, playerOnTurn), (Match.hasRule, Match.isPlayerSolid, Match.isTurn2Player_1));
    }

    [Theory]
    [InlineData("not a table")]
    [InlineData("""{"stepPos":{"5":{"x":"left","y":"0","z":"0"}},"intoBalls":{"3":""}}""")]
    public void A_damaged_save_restores_nothing_and_says_so(string save)
    {
        OpenAsDeveloper(save);
        var before = PlaceOf(5);
        var logged = new List<string>();
        LogUtils.instance.Logged += (_, message, _) => logged.Add(message);

        Game.Press(Key.R);
        Game.Step();

        AssertNear(before, PlaceOf(5));
        // The second save is valid JSON with a coordinate that is no number, and it lists ball 3
        // as potted. Ball 3 still in play shows that no part of it was applied.
        Assert.Contains(3, Table.ballsScripts.Keys);
        Assert.Contains(logged, message => message.Contains("damaged", StringComparison.Ordinal));
    }

    [Fact]
    public void S_saves_the_table_as_it_stands_and_R_brings_it_back()
    {
        OpenAsDeveloper();
        Game.Press(Key.R);
        Game.Step();
        var racked = PlaceOf(5);

        Game.Press(Key.S);
        Game.Step();
        // One ball is moved and another potted, so the restore must both shift a ball and bring
        // one back.
        Table.allBallScripts["5"].Respot(Spot);
        Table.allBallScripts["9"].force2Pot();
        Game.Wait(1);
        Game.Press(Key.T);
        Game.Step();

        Assert.Single(Directory.GetFiles(Folder));
        AssertNear(racked, PlaceOf(5));
        Assert.Contains(9, Table.ballsScripts.Keys);
    }

    [Fact]
    public void Without_the_developer_keys_the_table_has_no_restore()
    {
        var play = OpenEightBall();
        Game.Press(Key.S);
        Game.Step();

        Assert.Null(play.Node.FindComponent<RevertRound>());
        Assert.False(Directory.Exists(Folder));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"{actual} is not {expected}");
}
