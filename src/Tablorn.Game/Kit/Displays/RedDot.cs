using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Displays;

/// <summary>Marks something new, on the top right corner of its parent. Show and hide it with <c>Active</c>.</summary>
public sealed class RedDot : Box
{
    private const int LargestCount = 99;
    private const float PlainSize = 16;

    /// <summary>The widest a dot grows: one with a count.</summary>
    public const float CountingSize = 24;

    private static readonly BoxStyle Bead = new()
    {
        Shape = Shape.Pill,
        Shadows = [new(Palette.Ink.WithAlpha(.6f), .5f, 1, 1)],
        Fill = Brush.Radial(new(.4f, .25f), .8f, Color.Hex(0xFF8A80), Palette.Dot, Color.Hex(0xC01028)),
        Border = new(Color.Hex(0xFFF3E4), 1.6f),
    };

    private readonly Label _number = new(TextStyle.Heading with { Size = 13, Fill = Color.White });

    public RedDot()
        : base(Bead)
    {
        Floating = true;
        Anchor = Anchor.TopRight;
        Offset = new(Spacing.Tiny);
        Padding = new(6, 0);
        Children = [_number];
        Count = 0;
    }

    /// <summary>The number in the dot; with 0 it is a plain dot.</summary>
    public int Count
    {
        get;
        set
        {
            field = value;
            _number.Active = value > 0;
            _number.Text = value > LargestCount ? $"{LargestCount}+" : $"{value}";
            Height = MinWidth = value > 0 ? CountingSize : PlainSize;
        }
    }
}
