namespace Tablorn.Game.Kit;

/// <summary>A raised teal surface that groups things.</summary>
public class Panel : Box
{
    public Panel()
        : base(Surfaces.Panel) => Padding = Spacing.Large;
}
