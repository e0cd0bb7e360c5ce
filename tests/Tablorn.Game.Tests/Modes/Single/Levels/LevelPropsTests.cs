/*
 * Covers the undo and the pass when the straightforward purchase or use is not possible. Each test
 * reaches level play through home and the map, brings about the shortage by grants, saves or the
 * offline switch, and then follows the dialog that appears. An undo needs a stroke to take back,
 * so MissOnce comes before AskToUndo. The last test places the tip shown after a miss against the
 * controls around it.
 */
using Tablorn.Drive.Levels;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Modes.Single.Levels;
using Tablorn.Game.Table.Controls;
using Tablorn.Rules;
using static Tablorn.Game.App.GlobalDef;

namespace Tablorn.Game.Tests.Modes.Single.Levels;

/// <summary>The undo and the pass where they cannot simply be had: without the coins, offline, or with none left.</summary>
public sealed class LevelPropsTests : GameTest
{
    private const int TimedLevel = 14;

    private static PVEController Level => PVEController.instance;

    [Theory]
    [InlineData(false, "watchAdsBtn", "closeBtn")]
    [InlineData(true, "keepPlayBtn", "keepPlayBtn")]
    public void An_undo_that_cannot_go_ahead_holds_the_clock_until_its_dialog_is_left(
        bool offline,
        string shown,
        string leave
    )
    {
        Game.ReachHome();
        Game.Grant(Grant.Levels, TimedLevel - 1);
        // Leaves the player one coin short of the price, the closest case that must still be
        // refused.
        Game.Grant(Grant.Coins, LevelProps.UndoPrice - 1);
        Game.OpenLevelMap();
        Game.Until($"level{TimedLevel}");
        Game.StartLevel(TimedLevel);
        // Played while still online; the connection is cut only after the stroke is over.
        MissOnce();
        Game.IsOffline = offline;

        AskToUndo();
        Game.Until(shown);
        // Read with the dialog open. Five seconds of waiting must leave exactly this value.
        var held = Level.curTimer;
        Game.Wait(5);
        Assert.Equal(held, Level.curTimer);

        Game.Tap(leave);
        Game.Wait(3.5);
        // The clock runs again for 3.5 s, so it should lose between 2 and 4 seconds.
        Assert.InRange(Level.curTimer, held - 4, held - 2);
        Assert.Equal(kGameResult.kNoResult, Level.gameResult);
    }

    [Fact]
    public void An_undo_without_the_coins_for_it_is_given_for_a_video_and_costs_nothing()
    {
        Game.ReachHome();
        Game.Grant(Grant.Coins, LevelProps.UndoPrice - 1);
        Game.OpenLevelMap();
        Game.StartLevel(1);
        Game.UntilCanShoot();
        // Both are noted before the stroke, since the undo has to restore the ball's place as well
        // as the cue.
        var (cueBall, cues) = (PlaceOf(BallNumbers.Cue), Level.curHp);
        MissOnce();
        Assert.Equal(cues - 1, Level.curHp);

        AskToUndo();
        Game.Tap("watchAdsBtn");

        Game.Until(() => Level.curHp == cues, "the undo", 30);
        Assert.True(Vector2.Distance(cueBall, PlaceOf(BallNumbers.Cue)) < .01f);
        // Still one coin short of the price: the video paid for the undo.
        Assert.Equal(LevelProps.UndoPrice - 1, Game.BalanceOnServer().Coins);
    }

    [Fact]
    public void With_no_pass_left_a_video_adds_one_and_the_level_screen_counts_it()
    {
        Game.ReachHome();
        Game.OpenLevelMap();
        Game.StartLevel(1);
        // Set once the level is running, so the tap on pass finds none left.
        Saves.SavePvePropsPassCount(0);

        Game.Tap("pvePropsBtn");
        Game.Tap("passBtn");
        Game.Tap("yesBtn");

        Game.Until(() => PassesShown() == 1, "the pass on the props button", 30);
        Assert.Equal(1, Saves.GetPvePropsPassCount());
        // The video only adds the pass; spending it at once would have ended the level.
        Assert.Equal(kGameResult.kNoResult, Level.gameResult);
    }

    [Fact]
    public void The_tip_after_a_miss_points_at_the_props_and_covers_neither_the_balls_counter_nor_the_spin()
    {
        Game.ReachHome();
        Game.OpenLevelMap();
        Game.StartLevel(1);
        MissOnce();
        Game.Until(() => World.Scene.Nodes().OfType<SpeechBubble>().Any(bubble => bubble.IsVisible), "the tip");

        // The bubble's body; its tail reaches up to the props.
        var bubble = World.Scene.Nodes().OfType<SpeechBubble>().Single(bubble => bubble.IsVisible);
        Assert.True(Bounds(bubble).IntersectsWith(Bounds(World.Scene.Find("pvePropsBtn")!)), "the tail at the props");
        var tip = bubble.PixelBounds;
        foreach (var covered in new[] { "ballText", ShotPointScript.ButtonName })
        {
            var under = Bounds(World.Scene.Find(covered)!);
            Assert.False(tip.IntersectsWith(under), $"the tip {tip} covers {covered} {under}");
        }
    }

    /// <summary>A soft stroke away from every ball: it pots nothing and costs a cue.</summary>
    private void MissOnce()
    {
        Game.UntilCanShoot();
        // The shot counter tells a finished stroke from one not yet begun, and CanShoot adds that
        // the table is ready for the next.
        var shots = Level.shotCount;
        Game.AimAt(TableSpace.OnBed(TableSpace.Centre + new Vector2(0, -20)));
        Game.Shoot(3);
        Game.Until(() => Level.shotCount > shots && Game.CanShoot(), "the miss");
    }

    private void AskToUndo()
    {
        Game.Tap("pvePropsBtn");
        Game.Tap("revocationBtn");
        // Offline there is no purchase to confirm; the dialog with keepPlayBtn comes up instead.
        if (!Game.IsOffline)
            Game.Tap("yesBtn");
    }

    /// <summary>
    /// Reads the number on the button's badge, so it tests what the player sees and not the saved
    /// count.
    /// </summary>
    private int PassesShown() => World.Scene.Find("pvePropsBtn")!.SelfAndDescendants().OfType<RedDot>().Single().Count;
}
