using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Frames;

/// <summary>A walnut plank as wide as its parent, with a brass rail on the side that faces the content.</summary>
public sealed class WalnutBar : Widget
{
    public const float StandardHeight = 92;

    /// <summary>The bar along the bottom of a screen.</summary>
    public WalnutBar()
        : this(StandardHeight, Anchor.Top) => Anchor = Anchor.Bottom;

    public WalnutBar(float height, Anchor rail)
    {
        Stretch = Axes.X;
        Height = height;
        Padding = new(Spacing.Gap, 0);
        BlocksInput = true;
        Children =
        [
            new Image(Art.Walnut)
            {
                Floating = true,
                Stretch = Axes.Both,
                Fit = ImageFit.Cover,
            },
            new Rail(rail),
        ];
    }
}
