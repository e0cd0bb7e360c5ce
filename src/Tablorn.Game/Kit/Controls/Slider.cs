/*
 * Draws the value kept by SliderBase, moving the fill and the knob from the same Fraction so that
 * they agree.
 */
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Controls;

/// <summary>A horizontal slider: a filled groove and a pearl knob.</summary>
public sealed class Slider : SliderBase
{
    private const float KnobSize = 28;

    private readonly ProgressBar _track = new(14)
    {
        Floating = true,
        Stretch = Axes.X,
        Margin = new(Spacing.Small, 0),
    };
    private readonly Box _knob = new(Surfaces.Knob with { Border = new(Brushes.Brass, 2) })
    {
        Floating = true,
        Size = new(KnobSize),
    };

    public Slider()
    {
        Height = KnobSize;
        MinWidth = 160;
        // Half a knob, 14 units, is kept free at each end.
        Padding = new(KnobSize / 2, 0);
        Children = [_track, _knob];
        // Places the fill and knob for the starting value, before any change has been reported.
        OnValueChanged();
    }

    protected override void OnValueChanged() => (_track.Value, _knob.Anchor) = (Fraction, new Anchor(Fraction, .5f));
}
