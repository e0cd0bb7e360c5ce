using System.Numerics;

namespace Tablorn.Engine.Rendering.Styles;

/// <summary>A distance on each side of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    /// <summary>The left and top distances.</summary>
    public Vector2 Start => new(Left, Top);

    /// <summary>The room taken across and down.</summary>
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all, all);
}
