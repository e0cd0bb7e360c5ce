/*
 * Follows a new player through the guided lesson and everything that can interrupt it. The
 * constructor stops at the welcome bubble, EnterLesson opens the lesson's first dialog, and
 * TakeTheCue goes on until the first stroke can be played. From there the tests finish, skip, foul
 * or lose the connection, and check where the player lands, whether the trial cue was claimed and
 * whether the table was cleared away.
 */
using Tablorn.Engine.Ui.Graphics;
using Tablorn.Game.Kit.Displays;
using Tablorn.Rules;

namespace Tablorn.Game.Tests.Modes.Single.Tutorial;

public sealed class TutorialTests : GameTest
{
    private static readonly Vector2 BareCloth = new(600, 500);

    public TutorialTests()
    {
        Game.Until("guideMatchBtn");
    }

    private static GuidController Lesson => GuidController.instance;

    [Fact]
    public void A_new_player_plays_the_lesson_gets_the_cue_and_is_simply_at_home_next_time()
    {
        // Kept to show after the relaunch that signing in leads to the same account and not to a
        // new one.
        var account = Saves.GetUserId();
        Game.Poke("settingsBtn"); // The guide covers it.
        TakeTheCue();
        Game.Shoot(15);
        Game.Until(() => Lesson.potedCount == 1, "the first ball to drop without any aiming");
        Game.Play();

        Game.Until("playNowBtn");
        Game.Wait(0.5);
        // Escape must not throw the gift away: the button below still has to work and the cue has
        // to be claimed.
        Game.Press(Key.Escape);
        Game.Tap("playNowBtn");
        Game.Until(PanelNames.PVP_MATCH);
        Assert.True(Saves.isGetTryOutCue());
        Assert.Equal("Emerald Inlay", User.cue?.name);

        Game.Relaunch();
        Game.SignIn();
        Game.LeaveLuckyShot();
        Game.Until("eightBallBtn");
        Game.Wait(1);
        Assert.False(Game.Screen.Shows("guideMatchBtn"));
        Assert.Equal(account, Saves.GetUserId());
    }

    [Theory]
    [InlineData(10)]
    [InlineData(22)]
    [InlineData(40)]
    public void Doing_just_as_the_lesson_says_pots_both_balls_at_any_power(float power)
    {
        TakeTheCue();
        Game.Shoot(power);
        Game.Until("targetGuide");
        // The second ball needs aiming, which is done by tapping the ball itself. The first was
        // lined up already.
        Game.Tap(PixelAt(PlaceOf(2)));
        Game.UntilCanShoot();
        Game.Shoot(power);

        Game.Until("playNowBtn");
    }

    /// <summary>
    /// Both a refusal and a lost reply leave the gift unclaimed. After a refusal the player goes on
    /// to a match if the clubs are cached, else to the main screen; a lost reply leads to the main
    /// screen even with clubs.
    /// </summary>
    [Theory]
    [InlineData(Wiretap.Refusal, true, PanelNames.PVP_MATCH)]
    [InlineData(Wiretap.Refusal, false, PanelNames.MAIN_START)]
    [InlineData(null, true, PanelNames.MAIN_START)]
    public void Without_a_gift_none_is_claimed_and_the_road_goes_on(string? reply, bool hasClubs, string next)
    {
        Network.Replies[ServiceConstants.TRY_OUT_CUE] = reply;
        if (!hasClubs)
            Saves.SaveCachePvpClubs(new());
        EnterLesson();

        Game.Tap("skipLessonBtn");

        Game.Until(next, 1);
        Assert.False(Saves.isGetTryOutCue());
        Assert.False(Game.Screen.Shows("TutorialDialog"));
    }

    [Fact]
    public void A_lesson_that_ends_offline_leads_to_the_level_map_and_takes_the_table_screens_with_it()
    {
        TakeTheCue();
        // The connection goes only after the lesson has begun, so it is the way out that must
        // cope, by leading to the levels.
        Game.IsOffline = true;

        Game.Tap("skipBtn");

        Game.Until(PanelNames.PVE_MAP_START, 5);
        // No cue ball means that the table itself is gone, not merely covered by the map.
        Assert.Null(Table.CueBall);
        Assert.False(Game.Screen.Shows("CueControllerPanel"));
    }

    [Fact]
    public void A_skip_in_mid_shot_stops_the_table_and_a_tap_beside_the_gift_leads_home()
    {
        TakeTheCue();
        Game.Shoot(30);
        Game.Wait(0.2);

        Game.Tap("skipBtn");
        Game.Wait(4);
        // Skipping in mid-shot must leave the clock at normal speed, or every later screen would
        // run at the wrong pace.
        Assert.Equal(1, World.Clock.TimeScale);

        Game.Tap(new Vector2(40, 400));
        Game.Until("eightBallBtn", 1);
    }

    [Fact]
    public void A_foul_is_taken_back_with_its_pots_and_the_third_in_a_row_offers_the_skip()
    {
        TakeTheCue();
        // The place is noted before any stroke, to compare with where the ball is put back.
        var first = Table.ballsScripts[1].Node;
        var place = first.WorldPosition;

        Foul();
        // Foul has seen the count reach 1, so a 0 here means the pot was taken back. The ball is
        // in play again, on its old spot.
        Assert.Equal((0, 3, true), (Lesson.potedCount, Lesson.allBools.Count, first.Active));
        Assert.True(Vector3.Distance(place, first.WorldPosition) < .01f);

        Foul();
        // Two fouls in a row must not bring up the question yet; the third does.
        Assert.False(Game.Screen.Shows("noBtn"));
        Foul();
        Game.Tap("noBtn");
        Game.Wait(1);
        Assert.Equal(0, Lesson.potedCount);

        // After a refusal, a single further foul is enough to bring the question back.
        Foul();
        Game.Tap("yesBtn");
        Game.Until("playNowBtn", 1);
    }

    [Fact]
    public void The_welcome_bubble_leaves_the_titles_of_the_other_modes_readable()
    {
        Game.Until(Target.Text("Festival"));
        var shown = World.Get<WidgetTree>().VisibleWidgets();
        var bubble = Assert.Single(shown.OfType<GuideBubble>()).VisiblePixelBounds;
        string[] titles = ["9 Ball", "Championship", "Solo Tour", "Mini Games", "Practice", "Festival"];

        var titleLabels = shown.OfType<Label>().Where(label => titles.Contains(label.Text)).ToList();

        // Without this count, a title that was missing or renamed would slip through the overlap
        // check below.
        Assert.Equal(titles.Length, titleLabels.Count);
        Assert.All(titleLabels, title => Assert.False(title.VisiblePixelBounds.IntersectsWith(bubble), title.Text));
    }

    [Fact]
    public void Escape_declines_the_welcome_and_in_the_lesson_asks_before_leaving_it()
    {
        // With the lesson marked as seen, the guide button leads to the clubs, and the lesson is
        // opened from the settings instead.
        Saves.setGuideState(PrefsConstants.KEY_GUIDE_STATE_OPEN, true);
        Game.Tap("guideMatchBtn");
        Game.Until(PanelNames.PVP_MENU);
        Game.Wait(0.5);
        Game.Tap("settingsBtn");
        Game.Until("tutorialBtn");
        Game.Wait(0.5);
        Game.Tap("tutorialBtn");
        Game.Until("startBtn");
        Game.Wait(0.5);

        Game.Press(Key.Escape);
        Game.Until("tutorialBtn", 2);
        // Declining at the welcome leads back to the settings without a table ever being set up.
        Assert.Null(Table.CueBall);

        Game.Tap("tutorialBtn");
        Game.Until("startBtn");
        Game.Wait(0.5);
        Game.Tap("startBtn");
        Game.Wait(0.5);
        Game.Tap(BareCloth);
        Game.UntilCanShoot();

        // The question closes first, and leaves the lesson as it was.
        Game.Press(Key.Escape);
        Game.Until("noBtn", 1);
        Game.Press(Key.Escape);
        Game.Wait(1);
        Assert.False(Game.Screen.Shows("noBtn"));
        Game.UntilCanShoot();

        Game.Press(Key.Escape);
        Game.Until("yesBtn", 1);
        Game.Tap("yesBtn");
        Game.Until("tutorialBtn", 2);
        // The Escape presses must stay within the lesson: none may reach the game's own way of
        // quitting, nor its warning.
        Assert.False(World.Lifetime.IsQuitRequested);
        Assert.DoesNotContain("Press again to exit the game", Texts);
    }

    [Fact]
    public void One_who_has_seen_the_lesson_goes_to_the_clubs_and_may_repeat_it_from_the_settings()
    {
        Saves.setGuideState(PrefsConstants.KEY_GUIDE_STATE_OPEN, true);
        Game.Tap("guideMatchBtn");
        Game.Until(PanelNames.PVP_MENU);

        // The lesson is opened and skipped twice, so a repeat must leave the settings usable for
        // the next one. The last button leads back home.
        foreach (
            var button in (string[])
                ["settingsBtn", "tutorialBtn", "skipLessonBtn", "tutorialBtn", "skipLessonBtn", "backBtn"]
        )
        {
            Game.Until(button);
            Game.Tap(button);
        }

        Game.Until("eightBallBtn");
        // Skipping a repeated lesson must not claim the gift.
        Assert.False(Saves.isGetTryOutCue());
    }

    private void EnterLesson()
    {
        Game.Tap("guideMatchBtn");
        Game.Until("startBtn");
    }

    /// <summary>
    /// Returns only when a stroke can be played: the tap on an empty spot of the cloth moves the
    /// lesson past its opening.
    /// </summary>
    private void TakeTheCue()
    {
        EnterLesson();
        Game.Tap("startBtn");
        Game.Wait(0.5);
        Game.Tap(BareCloth);
        Game.UntilCanShoot();
    }

    /// <summary>Plays a stroke, during which the first ball and the cue ball both drop.</summary>
    private void Foul()
    {
        Facade.Send(NoticeType.CUE_BOW, 1f);
        Game.Wait(0.2);
        // The number also picks the pocket, so the two balls drop into different ones.
        foreach (var id in (int[])[1, BallNumbers.Cue])
        {
            Ball(id).setChangeState();
            RollIn(id, TableSpace.PocketNames[id]);
        }
        // The pot is counted first and then taken back, so the wait lets callers see the state
        // after the foul is settled.
        Game.Until(() => Lesson.potedCount == 1, "the pot");
        Game.Wait(3);
    }
}
