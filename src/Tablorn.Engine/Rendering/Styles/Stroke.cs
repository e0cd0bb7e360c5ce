namespace Tablorn.Engine.Rendering.Styles;

/// <summary>A band along an edge: a border, a hairline <paramref name="Inset"/> inside it, a lip or an outline.</summary>
public readonly record struct Stroke(Brush Brush, float Width = 1, float Inset = 0);
