/*
 * Stretches a banner picture behind a label, whose text sets the length of the whole.
 */
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Displays;

/// <summary>A brass banner with forked ends, as long as its text.</summary>
public sealed class Ribbon : Widget
{
    private readonly Label _label;

    public Ribbon(string text = "")
    {
        Height = 40;
        // The wide sides keep the words clear of the forked ends, and the padding at the bottom
        // alone sets them a little above the middle.
        Padding = new(Spacing.Wide + Spacing.Small, 0, Spacing.Wide + Spacing.Small, Spacing.Tiny);
        Children =
        [
            new Image(Art.Ribbon)
            {
                Floating = true,
                Stretch = Axes.Both,
                Fit = ImageFit.Stretch,
                Slices = new(24, 0),
            },
            _label = new Label(TextStyle.Heading with { Size = 15, Fill = Palette.Engraving }, text),
        ];
    }

    public string Text
    {
        get => _label.Text;
        set => _label.Text = value;
    }
}
