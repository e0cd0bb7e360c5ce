using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Displays;

/// <summary>
/// A cue's attribute, named, as five pips that fill from the left by its share of the most that it can be: a whole
/// pip for each fifth, and the next one in part, so that a stronger cue always shows more.
/// </summary>
public sealed class AttributePips : Row
{
    private const int Pips = 5;

    private static readonly BoxStyle Lit = new() { Shape = Shape.Rounded(2), Fill = Brushes.Brass };
    private static readonly BoxStyle Unlit = new() { Shape = Shape.Rounded(2), Fill = Palette.Ink.WithAlpha(.8f) };

    private readonly float _top;

    // Two arrays and plain loops rather than tuples and queries, whose code would be compiled for the tuples alone on
    // the frame that first lists a cue.
    private readonly Box[] _glows = new Box[Pips];
    private readonly Spacer[] _gaps = new Spacer[Pips];

    public AttributePips(string name, int top)
        : base(Spacing.Tiny)
    {
        _top = top;
        var children = new Widget[Pips + 1];
        children[0] = new Label(TextStyle.Caption, name) { Width = 42, Align = Anchor.Left };
        for (var pip = 0; pip < Pips; pip++)
        {
            (_glows[pip], _gaps[pip]) = (new Box(Lit) { Stretch = Axes.Both }, new Spacer());
            children[pip + 1] = new Widget
            {
                Width = 12,
                Height = 10,
                Children =
                [
                    new Box(Unlit) { Stretch = Axes.Both },
                    new Row(0)
                    {
                        Floating = true,
                        Stretch = Axes.Both,
                        Children = [_glows[pip], _gaps[pip]],
                    },
                ],
            };
        }
        Children = children;
        Value = 0;
    }

    /// <summary>How many pips are lit, whole and in part: from 0 to 5.</summary>
    public float Shown { get; private set; }

    /// <summary>From 0 to the most that the attribute can be.</summary>
    public int Value
    {
        set
        {
            Shown = Math.Clamp(value / _top, 0, 1) * Pips;
            for (var pip = 0; pip < Pips; pip++)
            {
                var share = Math.Clamp(Shown - pip, 0, 1);
                (_glows[pip].Active, _glows[pip].Weight, _gaps[pip].Weight) = (share > 0, share, 1 - share);
            }
        }
    }
}
