namespace Tablorn.Game.Kit.Theme;

/// <summary>Box styles that several widgets share. Vary one with <c>with</c>.</summary>
public static class Surfaces
{
    public static readonly Shadow LowShadow = new(Palette.Shade.WithAlpha(.5f), 3, 3);
    public static readonly Shadow PanelShadow = new(Palette.Shade.WithAlpha(.5f), 8, 6);
    public static readonly Shadow CardShadow = new(Palette.Shade.WithAlpha(.7f), 12, 12);

    /// <summary>The fine line inside a brass frame.</summary>
    public static readonly Stroke Hairline = new(Palette.BrassLight.WithAlpha(.26f), 1, 8);

    public static readonly BoxStyle Panel = new()
    {
        Shape = Shape.Rounded(Radii.Panel),
        Shadows = [PanelShadow],
        Fill = Brush.Vertical(Palette.Panel, Palette.Deep),
        Border = new(Brushes.Fade(Palette.Rim, .4f, .08f)),
    };

    public static readonly BoxStyle Well = new()
    {
        Shape = Shape.Rounded(Radii.Button),
        Fill = Brushes.Vertical(0x010A0D, 0x08222A),
        Border = new(Brushes.Fade(Palette.Rim, .03f, .24f)),
    };

    /// <summary>A well with round ends, in which something slides or fills.</summary>
    public static readonly BoxStyle Groove = Well with { Shape = Shape.Pill };

    /// <summary>A disc of teal enamel in a brass ring.</summary>
    public static readonly BoxStyle Medallion = new()
    {
        Shape = Shape.Circle,
        Shadows = [LowShadow],
        Fill = Brushes.Enamel,
        Border = new(Brushes.Brass, 2.5f),
        Hairline = new(Palette.Ink.WithAlpha(.6f), 1, 2.5f),
    };

    public static readonly BoxStyle Knob = new()
    {
        Shape = Shape.Circle,
        Shadows = [LowShadow with { Blur = 1.5f, Y = 2 }],
        Fill = Brushes.Pearl,
    };

    /// <summary>A box that lies behind its siblings and takes the size of their parent.</summary>
    public static Box Backing(BoxStyle style) => new(style) { Floating = true, Stretch = Axes.Both };
}
