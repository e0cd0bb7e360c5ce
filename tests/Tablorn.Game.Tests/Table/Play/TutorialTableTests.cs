/*
 * Plays the tutorial on a small layout of a cue ball and two targets, and checks that pots are
 * counted and that a spoilt shot can be undone. The constructor loads the layout, starts listening
 * and has the balls remember their places; resetPos later relies on that.
 */
namespace Tablorn.Game.Tests.Table.Play;

public sealed class TutorialTableTests : TableTest
{
    /// <summary>
    /// Balls are numbered by their order in the list, not by Num: the entry with Num 12 becomes
    /// ball 1 at about (4.6, 1.9), and Num 5 becomes ball 2 at (-2, 0).
    /// </summary>
    private const string Layout = """
        { "LevelConfig": { "BallList": [{ "X": 248, "Y": 95 }, { "X": 439, "Y": 181, "Num": 12 }, { "X": -191, "Num": 5 }] } }
        """;

    private readonly List<Notification> _heard;

    public TutorialTableTests()
    {
        OpenTutorial(Json.Read<TableBaseModel>(Layout)!);
        _heard = Hear(NoticeType.GUIDE_SET_LAST.Name, NoticeType.GUIDE_VAILD_HIT.Name, NoticeType.CUE_ALL_STOP.Name);
        foreach (var ball in Table.allBallScripts.Values)
            ball.setResetPos();
    }

    [Fact]
    public void A_pot_is_counted_and_the_cue_comes_back()
    {
        Shoot(PottingPoint, power: 12);

        Assert.Equal((1, 2), (GuidController.instance.potedCount, GuidController.instance.maxPotedCount));
        Assert.Equal(
            [NoticeType.GUIDE_VAILD_HIT.Name, NoticeType.CUE_ALL_STOP.Name],
            _heard.Select(heard => heard.Name)
        );
    }

    [Fact]
    public void A_shot_that_pots_the_cue_ball_can_be_taken_back_whole()
    {
        Strike(PottingPoint, power: 12);
        Game.Until(() => Ball(1).IsPotted);
        RollIn(0, "PotDownLeft");
        FinishShot();

        foreach (var ball in Table.allBallScripts.Values.ToList())
            ball.resetPos();
        // The single notice carries an action that completes the undo; until it is called, the
        // closing all-stop notice has not been sent.
        Assert.Single(_heard).Arg<Action>()();

        AssertInPlay(1, new(4.6f, 1.9f));
        AssertInPlay(2, new(-2, 0));
        // The cue ball returns to the origin, not to its layout place near (2.6, 1).
        AssertInPlay(0, new(0, 0));
        Assert.Equal(NoticeType.CUE_ALL_STOP.Name, _heard[^1].Name);
    }
}
