/*
 * Runs short drive scripts against the game and checks both that commands act through real pointer
 * input and that failures carry the number of the script line at fault. The tests spawn their own
 * button or table object into the scene, run a script through a fresh ScriptRunner, then read
 * click counts, output or the DriveException.
 */
using Tablorn.Drive.Scripting;
using Tablorn.Engine.Rendering.Stage;
using Tablorn.Engine.Rendering.Text;
using Tablorn.Engine.Scenes;
using Tablorn.Engine.Ui.Controls;
using Tablorn.Engine.Ui.Graphics;
using Tablorn.Engine.Ui.Layout;

namespace Tablorn.Game.Tests.Driving;

public sealed class ScriptTests : GameTest
{
    [Theory]
    [InlineData("dance", "no command")]
    [InlineData("wait soon", "Expected a number")]
    [InlineData("wait 0 0", "Did not expect")]
    [InlineData("until Nothing 0.1", "Waited 0.1 s")]
    [InlineData("tap \"No # such text\"", "\"No # such text\" to take input, but it is not visible")]
    [InlineData("type \"open", "not closed")]
    [InlineData("grant gems 5", "Expected coins or cash or level")]
    [InlineData("win", "No game is running")]
    public void A_failing_command_ends_the_run_with_its_line_number(string command, string reason)
    {
        var failure = Assert.Throws<DriveException>(() => Run($"# a comment\nwait 0.1 # and another\n{command}"));
        Assert.StartsWith("line 3: ", failure.Message);
        Assert.Contains(reason, failure.Message);
    }

    [Fact]
    public void A_script_of_the_game_that_throws_ends_the_run()
    {
        World.Timers.After(0.2f, () => throw new InvalidOperationException("broken"));
        var failure = Assert.Throws<DriveException>(() => Run("wait 0.1\nwait 0.2"));
        Assert.Matches("^line 2: .*broken", failure.Message);
    }

    [Fact]
    public void A_tap_is_real_input_so_a_covered_button_does_not_answer()
    {
        var clicks = 0;
        var button = new Pressable
        {
            Name = "probe",
            Clicked = () => clicks++,
            Children = [new Label(new TextStyle(), "Press me")],
        };
        var layer = World.Scene.Spawn(
            new Widget
            {
                Stretch = Axes.Both,
                SortingOrder = int.MaxValue,
                Children = [button],
            }
        );
        // The same button is hit by name, by text in another letter case and by pixel, which makes
        // three clicks.
        Run("tap probe\ntap \"press me\"\ntap 683 384");
        // Added after the button, this widget lies over it and takes the fourth tap, so the count
        // stays at 3.
        layer.Add(new Widget { Stretch = Axes.Both, BlocksInput = true });
        Run("tap 683 384");

        Assert.Equal(3, clicks);
    }

    [Fact]
    public void An_object_on_the_table_is_a_target_by_its_name_and_a_widget_over_it_covers_it()
    {
        // Any screen left active could cover the object and take the tap.
        foreach (var screen in World.Scene.Roots.OfType<Widget>())
            screen.Active = false;
        var spot = World.Scene.Spawn("spot", new Counter());
        spot.Node.Attach(new PickArea());
        spot.Node.WorldPosition = new(2, 1, 0);
        var output = new StringWriter();
        new ScriptRunner(Game, output).Run(new StringReader("tree\ntap spot"));
        Assert.Matches(@"(?m)^spot \[\d+ \d+ \d+ \d+\]\r?$", output.ToString());

        var pixel = Game.Screen.Locate("spot")!.Value;
        World.Scene.Spawn(
            new Widget
            {
                Name = "cover",
                Stretch = Axes.Both,
                BlocksInput = true,
            }
        );
        // A tap by name refuses a covered target, while the tap by pixel below goes ahead and
        // lands on the cover. The one click counted is from the earlier script.
        Assert.Contains("cover covers it", Assert.Throws<DriveException>(() => Run("tap spot")).Message);
        Game.Tap(pixel);
        Assert.Equal(1, spot.Clicks);
    }

    private void Run(string script) => new ScriptRunner(Game, TextWriter.Null).Run(new StringReader(script));

    private sealed class Counter : Component, IClickHandler
    {
        public int Clicks { get; private set; }

        public void OnClick(PointerEvent pointer) => Clicks++;
    }
}
