namespace Tablorn.Engine.Rendering.Text;

/// <summary>A stretch of text, or an icon, and how it departs from its label's style.</summary>
internal sealed record TextSpan(
    string Text,
    Color? Color = null,
    float? Size = null,
    bool Bold = false,
    string? Icon = null
);
