namespace Tablorn.Engine.Ui.Layout;

/// <summary>Sets its children from top to bottom.</summary>
public class Column(float gap = 0) : LineLayout(Axis.Y, gap);
