/*
 * Shows a share as the split of a row between a coloured fill and an empty spacer. Value and
 * AnimateTo both bound their input and hand it to one glide, whose callback sets the two weights.
 */
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Displays;

/// <summary>A groove that fills from the left, with an optional text over it.</summary>
public sealed class ProgressBar : Widget
{
    private const float Inset = 2;

    private readonly Box _fill;
    private readonly Label _text;
    private readonly Glide _glide;

    public ProgressBar(float height = 20)
    {
        var rest = new Spacer();
        _fill = new Box(
            new BoxStyle
            {
                Shape = Shape.Pill,
                Fill = Brushes.Mint,
                Gloss = Brushes.Gloss,
            }
        )
        {
            Stretch = Axes.Both,
        };
        _text = new Label(TextStyle.Strong with { Size = 13, Fill = Color.White, Outline = new(Palette.Deep, 2) });
        Height = height;
        MinWidth = 100;
        Children =
        [
            Surfaces.Backing(Surfaces.Groove),
            new Row(0)
            {
                Floating = true,
                Stretch = Axes.Both,
                Padding = Inset,
                Children = [_fill, rest],
            },
            _text,
        ];
        // The weights add up to 1: at .25 the fill gets a quarter of the row and the spacer three
        // quarters. At 0 the fill is switched off, so that no sliver of the pill remains.
        _glide = new Glide(this, shown => (_fill.Active, _fill.Weight, rest.Weight) = (shown > 0, shown, 1 - shown));
        _glide.JumpTo(0);
    }

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        // Reads the goal, so during AnimateTo it is already the final value and not what is on
        // screen.
        get => _glide.Goal;
        set => _glide.JumpTo(Bounded(value));
    }

    public string Text
    {
        get => _text.Text;
        set => _text.Text = value;
    }

    public Brush? Fill
    {
        get => _fill.Style.Fill;
        // Copies the style with another brush, which keeps the pill shape and the gloss.
        set => _fill.Style = _fill.Style with { Fill = value };
    }

    public void AnimateTo(float value, float seconds = Motion.CountSeconds) => _glide.MoveTo(Bounded(value), seconds);

    // Callers divide what is done by what is needed, and both may be zero.
    private static float Bounded(float value) => float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
}
