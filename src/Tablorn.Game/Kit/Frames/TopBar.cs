using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Frames;

/// <summary>The dark bar across the top of a screen, edged with a brass rail.</summary>
public sealed class TopBar : Box
{
    public const float StandardHeight = 76;

    public TopBar(float height = StandardHeight)
        : base(new BoxStyle { Fill = Brushes.Vertical(0x0F3942, 0x061D24) })
    {
        Anchor = Anchor.Top;
        Stretch = Axes.X;
        Height = height;
        Padding = new(Spacing.Gap, 0);
        BlocksInput = true;
        Children = [new Rail(Anchor.Bottom)];
    }
}
