using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Frames;

/// <summary>A sunken dark surface that holds a value or a list.</summary>
public class Well : Box
{
    public Well()
        : base(Surfaces.Well) => Padding = Spacing.Small;
}
