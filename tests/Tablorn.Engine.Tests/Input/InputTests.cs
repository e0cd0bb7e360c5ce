/*
 * Feeds simulated pointer and keyboard input to a widget tree and checks who receives it: a
 * widget, the stage behind the widgets, or code that polls Mouse and Keyboard. Tests put widgets
 * up with Show, queue input through Input or the Tap and Drag helpers, and read the outcome. Where
 * polled state is checked, each Step plays one frame, and the state holds for that frame only.
 */
using System.Numerics;
using Tablorn.Engine.Input;
using Tablorn.Engine.Rendering;
using Tablorn.Engine.Scenes;
using Tablorn.Engine.Ui;
using Tablorn.Engine.Ui.Controls;
using Tablorn.Engine.Ui.Graphics;
using Tablorn.Engine.Ui.Layout;

namespace Tablorn.Engine.Tests.Input;

public sealed class InputTests : WidgetTest
{
    [Theory]
    [InlineData("a decoration", true)]
    [InlineData("a blocker", false)]
    [InlineData("a blocker that ignores input", true)]
    [InlineData("a blocker sorted below", true)]
    [InlineData("a faded blocker", true)]
    [InlineData("a disabled button", false)]
    public void A_button_answers_unless_it_is_covered(string cover, bool answers)
    {
        var clicked = false;
        // The child that blocks input gives the button its 100 by 100 hit area; a tap on the child
        // reaches the button around it.
        Show(
            new Pressable
            {
                Clicked = () => clicked = true,
                Children = [new Widget { Size = new(100, 100), BlocksInput = true }],
            }
        );
        // Shown second, so it lies over the button unless its sorting order puts it below. A
        // disabled button still swallows the tap, whereas ignoring input covers the whole subtree,
        // blockers included.
        Show(
            cover switch
            {
                "a decoration" => new Box(Color.White) { Stretch = Axes.Both },
                "a blocker" => new Canvas { BlocksInput = true },
                "a blocker that ignores input" => new Canvas
                {
                    IgnoresInput = true,
                    Children = [new Canvas { BlocksInput = true }],
                },
                "a blocker sorted below" => new Canvas { BlocksInput = true, SortingOrder = -1 },
                "a faded blocker" => new Canvas { BlocksInput = true, Alpha = 0 },
                _ => (Widget)new Pressable { Stretch = Axes.Both, Interactable = false },
            }
        );

        Tap(50, 50);

        Assert.Equal(answers, clicked);
    }

    [Theory]
    [InlineData(80, true)]
    [InlineData(150, false)]
    public void A_click_must_end_on_its_button(float releaseX, bool clicks)
    {
        var toggle = Show(new ToggleBase { Size = new(100, 100) });

        Drag(new(20, 50), new(releaseX, 50));

        // Released at 80, the pointer is still over the 100 wide toggle; at 150 it has left, so
        // the toggle neither flips nor stays hovered.
        Assert.Equal((clicks, clicks, false), (toggle.IsOn, toggle.IsHovered, toggle.IsPressed));
    }

    [Fact]
    public void A_tap_within_one_frame_is_polled_as_a_press_and_then_a_release()
    {
        var mouse = Mouse.Current;
        Input.MovePointer(new(10, 10));
        Input.Press();
        Input.MovePointer(new(20, 20));
        Input.Release();

        // The press and the release are spread over two frames, each with its own position: 10 at
        // the press, then 20 at the release.
        Step();
        Assert.Equal((true, true, false, 10), (mouse.WasPressed, mouse.IsHeld, mouse.WasReleased, mouse.Pixel.X));
        Step();
        Assert.Equal((false, false, true, 20), (mouse.WasPressed, mouse.IsHeld, mouse.WasReleased, mouse.Pixel.X));
        Step();
        Assert.False(mouse.WasReleased);
    }

    [Fact]
    public void The_stage_gets_only_the_drags_that_begin_off_the_widgets()
    {
        var ball = World.Scene.Spawn("ball", new DraggedBall());
        World.Get<Renderer>().Stage = ball;
        var slider = Show(
            new SliderBase
            {
                Size = new(220, 40),
                Padding = 10,
                Max = 50,
            }
        );

        // The padding leaves a track from 10 to 210, so x = 110 is halfway and gives 25 of 50. The
        // slider keeps the drag although it ends far below.
        Drag(new(20, 20), new(110, 300));
        Assert.Equal((25, Vector2.Zero, true), (slider.Value, ball.Moved, Mouse.Current.PressBeganOverUi));

        // This drag begins below the slider and ends over it, yet stays with the stage. It runs
        // 100 up the window and arrives as +100, since the drag's delta counts y upwards.
        Drag(new(100, 120), new(200, 20));
        Assert.Equal((25, new Vector2(100, 100), false), (slider.Value, ball.Moved, Mouse.Current.PressBeganOverUi));
    }

    [Fact]
    public void A_focused_field_takes_the_keys_and_edits_whole_characters()
    {
        var field = Show(new TextInputBase(Body, Body) { Width = 200, MaxLength = 6 });
        // Typed before the field has focus, so none of it may end up in the text.
        Input.Type("lost");
        Tap(100, 10);

        // The newline is dropped and the emoji takes two of the six places, leaving a, 🎱, c, d, e.
        // The caret goes behind the emoji, Backspace removes it whole, Delete removes c, and b
        // makes "abde".
        Input.Type("a\n🎱cdefgh");
        foreach (var key in new[] { Key.Home, Key.Right, Key.Right, Key.Backspace, Key.Delete })
            Input.PressKey(key);
        Input.Type("b");
        Input.PressKey(Key.Escape);
        Step();
        Assert.Equal(("abde", false, false), (field.Text, field.IsFocused, Keyboard.Current.WasPressed(Key.Escape)));

        // The first Escape only took the focus away and was hidden from polling; with no field
        // focused, the second one is seen.
        Input.PressKey(Key.Escape);
        Step();
        Assert.True(Keyboard.Current.WasPressed(Key.Escape));
    }

    private sealed class DraggedBall : Component, IStage, IDragHandler
    {
        public Vector2 Moved { get; private set; }

        public void Draw(Painter painter) { }

        /// <summary>
        /// Claims every pixel, so a drag that no widget takes lands on the ball.
        /// </summary>
        public Node HitTest(Vector2 pixel) => Node;

        public void OnDrag(PointerEvent pointer) => Moved += pointer.Delta;
    }
}
