namespace Tablorn.Engine.Ui.Layout;

/// <summary>A place in a rectangle, as fractions of it from the bottom left.</summary>
public readonly record struct Anchor(float X, float Y)
{
    public static Anchor TopLeft => new(0, 1);
    public static Anchor Top => new(0.5f, 1);
    public static Anchor TopRight => new(1, 1);
    public static Anchor Left => new(0, 0.5f);
    public static Anchor Center => new(0.5f, 0.5f);
    public static Anchor Right => new(1, 0.5f);
    public static Anchor BottomLeft => new(0, 0);
    public static Anchor Bottom => new(0.5f, 0);
    public static Anchor BottomRight => new(1, 0);

    /// <summary>The fraction from the left or from the top, which is how layout counts.</summary>
    internal float Along(Axis axis) => axis == Axis.X ? X : 1 - Y;
}
