using Tablorn.Engine.Rendering.Styles;

namespace Tablorn.Engine.Rendering.Text;

/// <summary>How text is set and coloured.</summary>
public sealed record TextStyle
{
    public float Size { get; init; } = 16;
    public FontWeight Weight { get; init; } = FontWeight.SemiBold;
    public bool Condensed { get; init; }

    /// <summary>Shows the text in capitals, however it is written.</summary>
    public bool Capitals { get; init; }

    /// <summary>Extra room between letters.</summary>
    public float Tracking { get; init; }

    /// <summary>The height of a line, as a multiple of the size. Capitals sit in the middle of it.</summary>
    public float LineHeight { get; init; } = 1.3f;

    /// <summary>A gradient spans the height of each line's capitals.</summary>
    public Brush Fill { get; init; } = Color.White;

    public Shadow? Shadow { get; init; }
    public Stroke? Outline { get; init; }

    /// <summary>The width of plain text in this style, unwrapped.</summary>
    public float Measure(string text) => new ShapedText(text, this, rich: false).Width;
}
