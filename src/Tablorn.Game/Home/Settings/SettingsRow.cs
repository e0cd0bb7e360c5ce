/*
 * Draws one settings line on a panel backing: a medallion with an icon, two lines of text and a
 * control supplied by the caller. The constructor builds everything, and Title and Hint then read
 * and write the labels directly, so no second copy of the texts can drift apart from the screen.
 * Sound and Music make the two rows that the settings dialog and the settings screen share.
 */
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Home.Settings;

/// <summary>One line of the settings: an icon, a name over a hint, and the control at the far end.</summary>
public sealed class SettingsRow : Widget
{
    private readonly Label _title;
    private readonly Label _hint;

    public SettingsRow(string icon, string title, string hint, Widget control)
    {
        (Stretch, Height) = (Axes.X, 76);
        Add(Surfaces.Backing(Surfaces.Panel));
        Add(
            new Row(Spacing.Large)
            {
                Stretch = Axes.Both,
                Padding = new(Spacing.Large, 0),
                Children =
                [
                    new Box(Surfaces.Medallion)
                    {
                        // The 28 icon sits inside a medallion of 50.
                        Size = new(50),
                        Children = [new Icon(icon, 28) { Tint = Palette.BrassLight }],
                    },
                    new Column(0)
                    {
                        Stretch = Axes.X,
                        Align = Anchor.Left,
                        Children =
                        [
                            _title = new Label(TextStyle.Heading, title) { Overflow = TextOverflow.Ellipsis },
                            _hint = new Label(TextStyle.Quiet, hint),
                        ],
                    },
                    control,
                ],
            }
        );
    }

    public string Title
    {
        get => _title.Text;
        set => _title.Text = value;
    }

    /// <summary>The line under the title, which says what the row's control does.</summary>
    public string Hint
    {
        get => _hint.Text;
        set => _hint.Text = value;
    }

    /// <summary>
    /// The caller creates the toggle and attaches its handler; only the name is given here, so both
    /// settings views use the same one.
    /// </summary>
    public static SettingsRow Sound(Toggle toggle) =>
        new(Icons.Sound, "Sound", "Balls, cues and buttons", toggle.Named("soundToggle"));

    public static SettingsRow Music(Toggle toggle) =>
        new(Icons.Music, "Music", "The band in the lounge", toggle.Named("musicToggle"));
}
