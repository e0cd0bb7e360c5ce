namespace Tablorn.Engine.Rendering.Inks;

/// <summary>How colours are changed as they are drawn.</summary>
public readonly record struct Ink(Color Tint, float Alpha, float Brightness, bool Greyscale)
{
    /// <summary>The least opacity that shows.</summary>
    internal const float Faintest = 1f / 255;

    /// <summary>Changes nothing.</summary>
    public static Ink Plain => new(Color.White, Alpha: 1, Brightness: 1, Greyscale: false);

    public float Opacity => Alpha * Tint.A;

    public Ink Tinted(Color by) => this with { Tint = new(Tint.R * by.R, Tint.G * by.G, Tint.B * by.B, Tint.A * by.A) };
}
