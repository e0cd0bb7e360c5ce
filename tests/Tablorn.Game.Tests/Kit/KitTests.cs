/*
 * Tests the shared interface kit: buttons, dialogs, counting labels, progress bars, tabs and
 * motion helpers. Most tests put one widget on screen with Show, act on it by pointer or by code,
 * let game time pass and read the result off the node. The two artwork tests instead step and draw
 * frame by frame, using a Gate whose rendering blocks on a worker thread until the test opens it.
 * They follow opacity together with the renderer's IsPresentable, to show that waiting content
 * stays hidden while frames keep coming.
 */
using System.Diagnostics;
using SkiaSharp;
using Tablorn.Engine.Animation;
using Tablorn.Engine.Rendering;
using Tablorn.Engine.Rendering.Rasters;
using Tablorn.Engine.Rendering.Text;
using Tablorn.Engine.Scenes;
using Tablorn.Engine.Ui.Graphics;
using Tablorn.Engine.Ui.Layout;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Tests.Kit;

public sealed class KitTests : ShellTest
{
    /// <summary>
    /// Half of 1366 by 768, the point where Show places a widget, so a press here lands on it.
    /// </summary>
    private static readonly Vector2 Centre = new(683, 384);
    /// <summary>
    /// Real time, not game time: it bounds the loops that wait for worker threads, which the game
    /// clock does not govern.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public void A_button_sinks_while_held_and_comes_back_even_when_its_click_disables_it()
    {
        var button = Show(Button.Primary("Claim"));
        // The handler disables the button in the middle of its release, so the face has to return
        // to 0 on a button that no longer takes input.
        button.Clicked = () => button.Interactable = false;
        var face = button.Children[0];

        Game.PointerDown(Centre);
        Game.Wait(.3);
        Assert.True(face.Y < -1);

        Game.PointerUp();
        Game.Wait(.3);
        Assert.False(button.Interactable);
        Assert.Equal(0, face.Y, tolerance: .001);
        Assert.Equal(1, button.Brightness);
    }

    [Fact]
    public void A_dialog_shields_the_screen_and_takes_no_second_answer_while_it_closes()
    {
        var clicks = new List<string>();
        var beneath = new Tappable { Stretch = Axes.Both, Clicked = () => clicks.Add("screen") };
        var yes = Button.Primary("Yes").OnClick(() => clicks.Add("yes"));
        var dialog = new DialogFrame(DialogSize.Small) { Buttons = [yes] };
        Show(new Widget { Stretch = Axes.Both, Children = [beneath, dialog] });
        // Measured while the dialog stands open, so that both taps go to the same pixel, before
        // and during the close.
        var yesPixel = new Vector2(yes.PixelBounds.MidX, yes.PixelBounds.MidY);

        // This corner lies outside the small dialog but over the full-screen widget beneath, which
        // would add "screen" to the list if the tap got through.
        Game.Tap(new Vector2(10, 10));
        Game.Tap(yesPixel);
        // The close has begun but no time is waited before the next tap, so a second "yes" would
        // show that a closing dialog still answers.
        dialog.GetComponent<Animator>().SetTrigger("close");
        Game.Tap(yesPixel);
        Game.Wait(Motion.CloseSeconds);

        Assert.Equal(["yes"], clicks);
        Assert.False(yes.IsVisible);
    }

    [Fact]
    public void A_count_that_is_redirected_goes_on_from_where_it_stands_and_ends_exactly()
    {
        var label = Show(new CountingLabel(TextStyle.Heading) { Value = 100 });

        label.CountTo(1_000);
        Game.Wait(.1);
        var midway = label.Text;
        // No frame is played between this call and the comparison, so the text must still be the
        // midway number. The target is too large for an int and not exactly representable as a
        // float, so the exact last digit checks the number's precision as well.
        label.CountTo(9_000_000_001);
        Assert.NotEqual("100", midway);
        Assert.Equal(midway, label.Text);

        Game.Wait(1);
        Assert.Equal("9,000,000,001", label.Text);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(.25f, 50)]
    [InlineData(1, 200)]
    [InlineData(7, 200)]
    [InlineData(float.NaN, 0)]
    public void A_progress_bar_fills_its_share_of_the_groove(float value, float width)
    {
        // The expected widths imply a groove of 200 in a bar of 204, so .25 gives 50. A value of 7
        // is held to a full groove, and NaN counts as empty.
        var bar = Show(new ProgressBar { Width = 204, Value = value });

        // The fill is taken to be the last Box in the tree, and an inactive one counts as width 0.
        var fill = bar.SelfAndDescendants().OfType<Box>().Last();
        Assert.Equal(width, fill.Active ? fill.ActualSize.X : 0);
    }

    [Fact]
    public void Tabs_report_only_the_players_changes()
    {
        var changes = new List<int>();
        var tabs = Show(new Tabs("Cues", "Boxes", "Coins") { Changed = changes.Add });

        // Selecting from code must not report. The tap on Coins finds index 2 already selected and
        // adds nothing, so the tap on Boxes leaves the single entry 1.
        tabs.Selected = 2;
        Game.Tap(Target.Text("Coins"));
        Game.Tap(Target.Text("Boxes"));

        Assert.Equal([1], changes);
    }

    [Fact]
    public void Cards_told_to_rise_again_in_mid_flight_still_end_in_their_places()
    {
        var cards = Show(new Row { Children = [new Panel { Y = 10 }, new Panel { Y = 10 }] }).Children;

        Motion.Rise(cards);
        // Two frames in, the cards are away from their places. The second Rise must still aim for
        // the resting height of 10 and not for wherever a card is at that moment.
        Game.Step(2);
        Motion.Rise(cards);
        Game.Wait(1);

        Assert.All(cards, card => Assert.Equal((10, 1), (card.Y, card.Alpha)));
    }

    [Fact]
    public void A_curve_leaves_its_start_out_bends_toward_its_control_and_ends_on_its_end()
    {
        // The points are those of a quadratic Bézier at quarters of the way. At .25 the control
        // weighs 2 × .75 × .25 = .375 and the end .0625, so x = 18.75 + 6.25 = 25 and y = 37.5.
        var curve = Motion.Curve(Vector3.Zero, new(50, 100, 0), new(100, 0, 0), waypoints: 4);

        Assert.Equal([new(25, 37.5f, 0), new(50, 50, 0), new(75, 37.5f, 0), new(100, 0, 0)], curve);
    }

    // Shown in a window, a dialog is drawn unseen until its artwork is rendered, so no frame is held for it, and opens
    // when it is; artwork that takes too long holds it back only for some frames. Driven without a window, a dialog opens
    // at once.
    [Fact]
    public void A_dialog_in_a_window_waits_unseen_for_its_artwork_and_no_frame_is_held_for_it()
    {
        var renderer = World.Get<Renderer>();
        using var slow = new Gate();
        using var endless = new Gate();
        // Another canvas is stepped and drawn first, so the dialog comes into a window that is
        // already being drawn.
        World.Scene.Spawn(new Canvas { Children = [new Widget()] });
        Game.Step();
        Game.Draw();

        var dialog = new DialogFrame(DialogSize.Small) { Body = slow };
        World.Scene.Spawn(new Canvas { Children = [dialog] });
        for (var frame = 0; frame < 4; frame++)
            Assert.True(Frame() is (0, true), $"Seen at frame {frame}.");
        slow.Open();
        // Drawn again without a frame played, until the workers, however busy, have rendered it.
        var patience = Stopwatch.StartNew();
        while (dialog.Card.AwaitedArt != false && patience.Elapsed < Patience)
            Game.Draw();
        Assert.True(Frame() is (> 0, true) && Frame() is (> 0, true));

        var stuck = new DialogFrame(DialogSize.Small) { Body = endless };
        World.Scene.Spawn(new Canvas { Children = [stuck] });
        // This gate stays shut throughout, so an opacity above 0 within twelve frames shows that
        // the wait has a limit. Frame runs first in the tuple, so the opacity is read after that
        // frame was played.
        Assert.Contains(Enumerable.Range(0, 12).Select(_ => (Frame(), stuck.Card.Alpha)), frame => frame.Alpha > 0);
        endless.Open();

        var driven = new DialogFrame(DialogSize.Small);
        // Stepping twice with no drawing between is how the test stands for a game without a
        // window, where one step must be enough to show the dialog.
        Game.Step(2);
        World.Scene.Spawn(new Canvas { Children = [driven] });
        Game.Step();
        Assert.True(driven.Card.Alpha > 0);

        (float Opacity, bool IsPresentable) Frame()
        {
            Game.Step();
            Game.Draw();
            return (dialog.Card.Alpha, renderer.IsPresentable);
        }
    }

    // A list that a reply fills after its screen has opened: the reply comes while a frame is played, after the place
    // was last drawn empty.
    [Fact]
    public void Content_that_comes_late_in_a_window_waits_unseen_for_its_artwork_and_no_frame_is_held_for_it()
    {
        var renderer = World.Get<Renderer>();
        using var slow = new Gate();
        var place = new LateContent();
        World.Scene.Spawn(new Canvas { Children = [place] });
        Game.Step();
        Game.Draw();

        // The deferred job runs during the next step, so the first Frame below both brings the
        // content and draws it.
        World.Jobs.Defer(() =>
        {
            place.Add(slow);
            place.Arrive();
        });
        for (var frame = 0; frame < 4; frame++)
            Assert.True(Frame() is (0, true), $"Seen at frame {frame}.");
        slow.Open();
        var patience = Stopwatch.StartNew();
        while (place.AwaitedArt != false && patience.Elapsed < Patience)
            Game.Draw();
        // It then fades in, from nothing.
        Assert.All(Enumerable.Range(0, 3).Select(_ => Frame()), frame => Assert.True(frame.IsPresentable));
        Assert.True(place.Alpha > 0);

        (float Opacity, bool IsPresentable) Frame()
        {
            Game.Step();
            Game.Draw();
            return (place.Alpha, renderer.IsPresentable);
        }
    }

    /// <summary>Puts a widget in the middle of the window.</summary>
    private T Show<T>(T widget)
        where T : Node
    {
        World.Scene.Spawn(new Canvas { Children = [widget] });
        // Half a second lets the widget settle before a test measures or taps it.
        Game.Wait(.5);
        return widget;
    }

    /// <summary>A picture whose rendering waits until it is let through.</summary>
    private sealed class Gate : Widget, IArtwork, IDisposable
    {
        private readonly RasterSlot _slot = new();
        private readonly ManualResetEventSlim _open = new();

        public Gate() => Size = new(100, 60);

        /// <summary>
        /// A manual reset event stays set, so later renderings of the same picture pass straight
        /// through.
        /// </summary>
        public void Open() => _open.Set();

        // As costly as a large picture, so that it renders on a worker thread rather than in the frame.
        public int Effort(SKSizeI pixels) => int.MaxValue;

        /// <summary>
        /// Holds the rendering thread until the gate is opened, and paints nothing, since the tests
        /// look at timing and opacity and not at the picture.
        /// </summary>
        public void Paint(SKCanvas canvas, SKSizeI pixels) => _open.Wait();

        // Released whatever the test found, for a rendering still waiting would hold up the world's end.
        public void Dispose() => _open.Set();

        protected override void Draw(Painter painter) => painter.Draw(_slot, this, Bounds);
    }
}
