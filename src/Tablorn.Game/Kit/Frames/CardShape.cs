using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Frames;

/// <summary>The outline of a <see cref="Card"/> and the weight of its frame.</summary>
public sealed record CardShape(Shape Outline, float FrameWidth)
{
    public static readonly CardShape Tile = new(Shape.Rounded(14), 2);
    public static readonly CardShape Plain = new(Shape.Rounded(Radii.Panel), 3);
    public static readonly CardShape Grand = new(Shape.Rounded(Radii.Dialog), 4);
    public static readonly CardShape Arch = new(Shape.Arch(Radii.Panel), 3) { HasKeystone = true };

    /// <summary>A brass diamond sits on the top of the frame.</summary>
    public bool HasKeystone { get; init; }
}
