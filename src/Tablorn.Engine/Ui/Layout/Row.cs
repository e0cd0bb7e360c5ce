namespace Tablorn.Engine.Ui.Layout;

/// <summary>Sets its children from left to right.</summary>
public class Row(float gap = 0) : LineLayout(Axis.X, gap);
