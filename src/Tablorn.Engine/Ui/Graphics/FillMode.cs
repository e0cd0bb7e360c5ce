namespace Tablorn.Engine.Ui.Graphics;

/// <summary>Where a partly filled graphic begins. The two radial modes start at twelve o'clock.</summary>
public enum FillMode
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,
    Clockwise,
    Anticlockwise,
}
