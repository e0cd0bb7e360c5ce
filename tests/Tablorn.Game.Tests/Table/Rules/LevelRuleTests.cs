/*
 * Checks how a level charges cues or seconds, counts a streak, marks pockets with rewards, and
 * ends or takes back strokes. Many tests skip the physics: they set the counters on the shared
 * level, fill the current stroke's list of potted balls and call checkPVERule directly. The others
 * shoot on the real table. Undo and revive depend on the table being recorded before the cue
 * strikes, which Stroke does. Layout builds the level of four object balls used throughout.
 */
using Tablorn.Game.Table.Shots;
using static Tablorn.Game.App.GlobalDef;

namespace Tablorn.Game.Tests.Table.Rules;

public sealed class LevelRuleTests : TableTest
{
    /// <summary>
    /// The level is one shared instance, so its counters carry over from stroke to stroke within a
    /// test.
    /// </summary>
    private static PVEController Level => PVEController.instance;

    /// <summary>
    /// A stroke of a level of four balls, judged after the balls have stopped. Pots are by id, 0 the cue ball; the
    /// limit is cues, or seconds when it is above 10.
    /// </summary>
    [Theory]
    [InlineData(3, 0, "", 2, 0, 0, kGameResult.kNoResult, "hp- undo")]
    [InlineData(90, 0, "", 60, 0, 0, kGameResult.kNoResult, "hp- undo")]
    [InlineData(3, 0, "1", 3, 1, 10, kGameResult.kNoResult, "")]
    [InlineData(3, 1, "2,3", 3, 3, 20, kGameResult.kNoResult, "amaz combo")]
    [InlineData(3, 0, "1,0", 1, 0, 0, kGameResult.kNoResult, "hp- hand undo")]
    [InlineData(90, 0, "0,1", 30, 0, 0, kGameResult.kNoResult, "hp- hand undo")]
    [InlineData(3, 0, "0", 1, 0, 0, kGameResult.kNoResult, "hp- hand undo")]
    [InlineData(2, 3, "0,4", 0, 0, 10, kGameResult.kPLost, "hp-")] // The cues run out as the last ball drops.
    [InlineData(1, 0, "", 0, 0, 0, kGameResult.kPLost, "hp- undo")]
    [InlineData(3, 3, "4", 3, 2, 20, kGameResult.kPWin, "combo all")]
    [InlineData(90, 2, "3,4", 90, 3, 20, kGameResult.kPWin, "amaz combo all")]
    public void A_stroke_charges_misses_and_fouls_counts_the_streak_and_decides_the_level(
        int limit,
        int pottedBefore,
        string pots,
        int left,
        int streak,
        int score,
        kGameResult result,
        string notices
    )
    {
        // The notices are kept in the order they arrive, and Short turns them into the words of
        // the rows. The order is therefore part of what is checked, as in "hp- hand undo".
        var heard = Hear(
            NoticeType.UI_PVE_SHOW_ANIMATION_HP.Name,
            TableNotices.PVE_FREEBALL.Name,
            NoticeType.PVE_SHOW_REVOCATION_TIP.Name,
            NoticeType.UI_PVE_SHOW_ANIMATION_AMAZ.Name,
            NoticeType.UI_PVE_SHOW_ANIMATION_COMBO.Name,
            NoticeType.UI_PVE_SHOW_ANIMATION_ALL_COMBO.Name
        );
        var play = OpenLevel(Layout(limit));
        // Drops whatever was heard while the level opened, so only the stroke's own notices are
        // compared.
        heard.Clear();
        if (pottedBefore > 0)
        {
            // Sets up a streak already one ball long and worth 10. With one ball potted before,
            // the pots "2,3" then give a streak of 1 + 2 = 3, but a score of 10 + 10 = 20, because
            // the stroke adds one step however many balls it pots.
            Level.potedCount = pottedBefore;
            Level.continuousCount = 1;
            Level.curContinuousScore = 10;
        }
        else
        {
            Level.curContinuousScore = 0;
        }

        PVEOnceBowData.Current.enterBall.AddRange(
            pots.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)
        );
        // The count must be raised before the rule is checked, because the rule compares it with
        // the number of balls to pot. The cue ball, id 0, is no pot.
        Level.potedCount += PVEOnceBowData.Current.enterBall.Count(id => id != 0);
        // A miss costs one cue or 30 seconds, a potted cue ball two cues or 60 seconds. So 90
        // seconds become 60 after a miss and 30 after a foul, and 2 cues become 0, which loses
        // even though the last ball dropped.
        play.checkPVERule();
        // Gives effects that come with a delay time to arrive before they are read.
        Game.Wait(1);

        // Each row states one number for what is left, read from the clock on a timed level and
        // from the cues otherwise.
        var limitLeft = Level.IsCountDown ? Level.curTimer : Level.curHp;
        Assert.Equal(
            (left, streak, score, result),
            (limitLeft, Level.continuousCount, Level.curContinuousScore, Level.gameResult)
        );
        Assert.Equal(result != kGameResult.kNoResult, Level.isGameOver);
        Assert.Equal(notices, string.Join(' ', heard.Select(Short)));
        // The check must empty the list, or the next stroke would be judged with this one's balls
        // as well.
        Assert.Empty(PVEOnceBowData.Current.enterBall);
    }

    /// <summary>Strokes that each pot one ball of six, from a streak of two; "last" leaves one ball to pot.</summary>
    [Theory]
    [InlineData("1 2", "heart hand")]
    [InlineData("1 2 3", "heart hand heart")]
    [InlineData("4 last", "heart heart")]
    public void From_the_third_ball_of_a_streak_a_pocket_carries_a_heart_then_a_hand(string strokes, string markers)
    {
        var play = OpenLevel(Layout(3));
        // The layout has only four balls; a goal of six leaves room for several strokes before the
        // level is won.
        Level.maxPotedCount = 6;
        // With two already in the streak, the first stroke pots the third ball and brings the
        // first marker.
        Level.continuousCount = 2;
        List<string> shown = [];
        foreach (var stroke in strokes.Split(' '))
        {
            // "last" sets 5 of 6. Its stroke would be due a hand, but with a single ball left the
            // pocket carries a heart again.
            Level.potedCount = stroke == "last" ? 5 : int.Parse(stroke);
            PVEOnceBowData.Current.enterBall.Add(1);
            play.checkPVERule();
            shown.Add(
                play.ShownMarker == kPotShowType.kHeart ? "heart"
                : play.ShownMarker == kPotShowType.kHand ? "hand"
                : "none"
            );
        }
        Assert.Equal(markers, string.Join(' ', shown));
    }

    [Fact]
    public void A_ball_into_the_heart_pocket_gives_a_cue_and_into_the_hand_pocket_takes_another_ball_off()
    {
        var play = OpenLevel(Layout(3));
        Level.continuousCount = 2;
        Level.potedCount = 1;
        PVEOnceBowData.Current.enterBall.Add(1);
        play.checkPVERule();
        Assert.Equal(kPotShowType.kHeart, play.ShownMarker);

        // The second stroke goes into the heart pocket: cues rise from 3 to 4, the streak from 3
        // to 4, and the next marker is a hand.
        Level.potedCount = 2;
        PVEOnceBowData.Current.enterBall.Add(2);
        // This tells the rule that the ball went into the marked pocket; no real shot is played
        // that could set it.
        PVEOnceBowData.Current.potShowTypel = kPotShowType.kHeart;
        play.checkPVERule();
        Game.Wait(1.5);
        Assert.Equal((4, 4), (Level.curHp, Level.continuousCount));
        Assert.Equal(kPotShowType.kHand, play.ShownMarker);

        // Counted before the stroke, because the hand then takes one more ball off. Ball 3 is only
        // listed as potted and never leaves the table, so the count falls by one, not two.
        var left = Level.allBools.Count;
        PVEOnceBowData.Current.enterBall.Add(3);
        PVEOnceBowData.Current.potShowTypel = kPotShowType.kHand;
        Level.potedCount = 3;
        play.checkPVERule();
        Game.Wait(2.5);
        // The ball taken off counts as a pot: the count goes from 3 to 4, which wins, and the
        // streak from 4 to 6, one for each ball.
        Assert.Equal(
            (4, left - 1, 6, kGameResult.kPWin),
            (Level.potedCount, Level.allBools.Count, Level.continuousCount, Level.gameResult)
        );
    }

    [Fact]
    public void The_undo_tip_is_offered_once_an_attempt()
    {
        var tips = Hear(NoticeType.PVE_SHOW_REVOCATION_TIP.Name);
        var play = OpenLevel(Layout(5));
        // The empty list makes this a miss, which brings the tip and costs one cue. The potted cue
        // ball that follows costs two more, leaving 5 - 3 = 2, and must bring no second tip.
        play.checkPVERule();
        PVEOnceBowData.Current.enterBall.Add(0);
        play.checkPVERule();
        Assert.Single(tips);
        Assert.Equal((2, 3), (Level.curHp, Level.minusHpCount));
    }

    [Fact]
    public void A_pot_on_the_level_table_is_counted_and_leaves_the_balls_in_play()
    {
        OpenLevel(Layout(3));
        // The cue ball is in allBools but not in the number to pot, hence 5 and 4.
        Assert.Equal((5, 4, 3), (Level.allBools.Count, Level.maxPotedCount, Level.curHp));

        Shoot(PottingPoint, power: 12);
        Assert.Equal((1, 4, 3), (Level.potedCount, Level.allBools.Count, Level.curHp));
    }

    [Fact]
    public void Each_undo_takes_one_stroke_back_with_its_balls_and_counters()
    {
        OpenLevel(Layout(3));
        Stroke(MissPoint, power: 6);
        Stroke(PottingPoint, power: 12);
        // The miss took one cue and the pot none, so 2 of 3 are left.
        Assert.Equal(
            (2, 1, 1, 10, 4),
            (Level.curHp, Level.potedCount, Level.continuousCount, Level.curContinuousScore, Level.allBools.Count)
        );

        // Only the pot is taken back. The cue spent on the earlier miss stays spent, so 2 are
        // left.
        Facade.Send(NoticeType.PVE_UNDO_LAST_STEP, true);
        Assert.Equal(
            (2, 0, 0, 0, 5),
            (Level.curHp, Level.potedCount, Level.continuousCount, Level.curContinuousScore, Level.allBools.Count)
        );
        AssertInPlay(1, new(4.6f, 1.9f));
        // Being back in its place is not enough: ball 1 must also be registered again, or later
        // shots would not find it.
        Assert.Contains(Table.ObjectBalls, ball => ball.ballInfo.id == 1);

        Facade.Send(NoticeType.PVE_UNDO_LAST_STEP, true);
        // Two strokes were recorded, so the third undo has nothing left to take back and must
        // leave the starting state alone.
        Facade.Send(NoticeType.PVE_UNDO_LAST_STEP, true);
        Assert.Equal((3, 0, 5), (Level.curHp, Level.potedCount, Level.allBools.Count));
        AssertInPlay(0, new(2.6f, 1));
    }

    [Fact]
    public void A_revive_takes_the_losing_stroke_back_and_gives_three_cues_but_not_the_lost_one()
    {
        OpenLevel(Layout(1));
        Stroke(MissPoint, power: 6);
        Assert.Equal(kGameResult.kPLost, Level.gameResult);

        Level.resurrection();
        // Cues are 3 and not 4: the stroke is taken back on the table, but the cue it cost is not
        // added to the three given.
        Assert.True(Level is { isGameOver: false, gameResult: kGameResult.kNoResult, curHp: 3, restartCount: 1 });
        AssertInPlay(0, new(2.6f, 1));
    }

    /// <summary>A stroke through the power bar's path: the table is remembered, then the cue strikes.</summary>
    private void Stroke(Vector2 target, float power)
    {
        // The state must be recorded before the shot; afterwards the balls have moved and an undo
        // could not bring this layout back.
        Facade.Send(NoticeType.PVE_RECORD_CURRENT_DATA);
        Shoot(target, power);
    }

    /// <summary>Straight down from the cue ball, where no ball stands.</summary>
    private static Vector2 MissPoint => new(2.6f, -1.5f);

    private static string Short(Notification heard) =>
        heard.Name switch
        {
            "ui_pve_show_animation_hp" => heard.Arg<bool>() ? "hp+" : "hp-",
            "pve_freeball" => "hand",
            "PVE_SHOW_REVOCATION_TIP" => "undo",
            "ui_pve_show_animation_amaz" => "amaz",
            "ui_pve_show_animation_combo" => "combo",
            _ => "all",
        };

    /// <summary>Ball 1 stands before the upper right pocket in line with the cue ball, the others well apart.</summary>
    private static TableBaseModel Layout(int limit) =>
        new()
        {
            LevelConfig = new()
            {
                LevelId = 1,
                TableId = 1,
                Blood = limit > 10 ? 3 : limit,
                Timer = limit > 10 ? limit : 0,
                IsCountDown = limit > 10,
                BallList =
                [
                    new() { X = 248, Y = 95 },
                    new()
                    {
                        X = 439,
                        Y = 181,
                        Num = 1,
                    },
                    new()
                    {
                        X = -300,
                        Y = -150,
                        Num = 2,
                    },
                    new()
                    {
                        X = 0,
                        Y = 150,
                        Num = 3,
                    },
                    new()
                    {
                        X = 200,
                        Y = -150,
                        Num = 4,
                    },
                ],
            },
        };
}
