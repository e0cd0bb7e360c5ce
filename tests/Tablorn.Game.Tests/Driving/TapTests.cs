/*
 * Checks how a tap by name, by pixel and by text treats a button that cannot answer yet. The
 * constructor puts a button and an inactive cover above every screen; Hinder then blocks the
 * button in one of four ways and hands back the action that unblocks it. Clicks are kept as clock
 * times, so the tests can tell when a tap landed as well as whether it did.
 */
using Tablorn.Engine.Rendering.Text;
using Tablorn.Engine.Ui.Controls;
using Tablorn.Engine.Ui.Graphics;
using Tablorn.Engine.Ui.Layout;

namespace Tablorn.Game.Tests.Driving;

/// <summary>A tap waits, on the game's clock, until its button would answer, so that a test need not know how long
/// a screen takes to come in.</summary>
public sealed class TapTests : ShellTest
{
    private const float ReadyAfter = 2;

    private readonly Pressable _button;
    private readonly Widget _cover = new()
    {
        Name = "cover",
        Stretch = Axes.Both,
        BlocksInput = true,
    };
    private readonly List<double> _clicks = [];

    public TapTests()
    {
        _button = new Pressable
        {
            Name = "probe",
            Clicked = () => _clicks.Add(World.Clock.Time),
            Children = [new Label(new TextStyle(), "Press me")],
        };
        World.Scene.Spawn(
            new Widget
            {
                Stretch = Axes.Both,
                SortingOrder = int.MaxValue,
                Children = [_button, _cover],
            }
        );
        _cover.Active = false;
    }

    /// <summary>
    /// Each row pairs a way of blocking the button with the reason expected in the failure message.
    /// The names must match the cases in Hinder, whose default stands for the last row.
    /// </summary>
    public static TheoryData<string, string> Hindrances =>
        new()
        {
            { "hidden", "it is not visible" },
            { "covered", "cover covers it" },
            { "switched off", "it is switched off" },
            { "ignoring the pointer", "it ignores the pointer" },
        };

    [Theory]
    [MemberData(nameof(Hindrances))]
    public void A_tap_waits_until_its_button_takes_input(string hindrance, string _)
    {
        var lift = Hinder(hindrance);
        // The tap must outlast the hindrance: lifted at 2 s, the button has to be clicked between
        // 2 and 2.2 s.
        World.Timers.After(ReadyAfter, lift);

        Game.Tap("probe");

        var click = Assert.Single(_clicks);
        Assert.InRange(click, ReadyAfter, ReadyAfter + 0.2);
    }

    [Theory]
    [MemberData(nameof(Hindrances))]
    public void A_tap_on_a_button_that_never_takes_input_fails_with_its_name_and_why(string hindrance, string reason)
    {
        // The returned action is dropped, so the hindrance stays and the tap runs out of patience.
        Hinder(hindrance);

        var failure = Assert.Throws<DriveException>(() => Game.Tap("probe"));

        Assert.StartsWith(
            $"Waited {WorldDriver.DefaultPatience} s for probe to take input, but {reason}.",
            failure.Message
        );
        Assert.Empty(_clicks);
    }

    [Fact]
    public void A_point_is_tapped_at_once_whatever_covers_it()
    {
        // The pixel is taken while the button is still uncovered, then used for both taps. The
        // first lands on the cover, the second on the button, hence a single click.
        var pixel = Game.Screen.Locate("probe")!.Value;
        Hinder("covered");

        Game.Tap(pixel);
        _cover.Active = false;
        Game.Tap(pixel);

        Assert.Single(_clicks);
    }

    [Fact]
    public void A_bare_text_is_only_a_place_to_tap_and_what_lies_beneath_answers_at_once()
    {
        World.Scene.Spawn(
            new Widget
            {
                Stretch = Axes.Both,
                SortingOrder = int.MaxValue,
                Children = [new Label(new TextStyle(), "Hint")],
            }
        );

        Game.Tap(Target.Text("Hint"));

        // Rounding to whole seconds allows a few frames of delay but would expose a tap that had
        // waited for the label to take input.
        Assert.Equal([0], _clicks.Select(time => Math.Round(time)));
    }

    /// <summary>Keeps the button from answering, and returns what lets it answer again.</summary>
    private Action Hinder(string hindrance)
    {
        switch (hindrance)
        {
            case "hidden":
                _button.Active = false;
                return () => _button.Active = true;
            case "covered":
                _cover.Active = true;
                return () => _cover.Active = false;
            case "switched off":
                _button.Interactable = false;
                return () => _button.Interactable = true;
            default:
                _button.IgnoresInput = true;
                return () => _button.IgnoresInput = false;
        }
    }
}
