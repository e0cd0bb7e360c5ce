using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;
using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Shop.Cues;

/// <summary>The heading of a group of cues in a shop list, such as "Recommend".</summary>
public sealed class MallCueTitleItemScript : Widget
{
    private readonly SectionHeading titleText;

    public MallCueTitleItemScript(CueModel title)
    {
        Stretch = Axes.X;
        Padding = new(Spacing.Small, Spacing.Small, Spacing.Small, 0);
        Children = [titleText = new SectionHeading(title.sort_title.ToUpperInvariant())];
    }
}
