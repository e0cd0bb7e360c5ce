namespace Tablorn.Engine.Rendering.Text;

/// <summary>The weights that the font comes in, named as in its files.</summary>
public enum FontWeight
{
    Regular = 400,
    SemiBold = 600,
    Bold = 700,
    ExtraBold = 800,
}
