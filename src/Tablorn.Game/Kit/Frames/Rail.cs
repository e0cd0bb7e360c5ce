using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Frames;

/// <summary>A brass line along the top or bottom edge of a bar, with the shadow that the bar casts beyond it.</summary>
internal sealed class Rail : Box
{
    private const float Thickness = 2.5f;
    private const float ShadowDepth = 16;

    public Rail(Anchor edge)
        : base(new BoxStyle { Fill = Brushes.BrassRail })
    {
        var isBelow = edge == Anchor.Bottom;
        var shadow = isBelow ? Brushes.Fade(Palette.Shade, .5f, 0) : Brushes.Fade(Palette.Shade, 0, .5f);
        Floating = true;
        Anchor = edge;
        Stretch = Axes.X;
        Height = Thickness;
        Children =
        [
            new Box(new BoxStyle { Fill = shadow })
            {
                Floating = true,
                Anchor = edge,
                Stretch = Axes.X,
                Height = ShadowDepth,
                Y = isBelow ? -ShadowDepth : ShadowDepth,
            },
        ];
    }
}
