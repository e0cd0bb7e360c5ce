using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Frames;

/// <summary>A raised teal surface that groups things.</summary>
public class Panel : Box
{
    public Panel()
        : base(Surfaces.Panel) => Padding = Spacing.Large;
}
