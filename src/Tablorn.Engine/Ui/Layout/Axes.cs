namespace Tablorn.Engine.Ui.Layout;

/// <summary>A choice among the two directions of layout.</summary>
[Flags]
public enum Axes
{
    None = 0,
    X = 1 << Axis.X,
    Y = 1 << Axis.Y,
    Both = X | Y,
}
