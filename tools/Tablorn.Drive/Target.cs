using System.Numerics;

namespace Tablorn.Drive;

/// <summary>Something on the screen: an object by its name, a visible text, or a point. A plain string is a name.</summary>
public abstract record Target
{
    public static implicit operator Target(string name) => new NameTarget(name);

    public static implicit operator Target(Vector2 pixel) => new PointTarget(pixel);

    public static Target Text(string text) => new TextTarget(text);
}

internal sealed record NameTarget(string Name) : Target
{
    public override string ToString() => Name;
}

internal sealed record TextTarget(string Words) : Target
{
    public override string ToString() => $"\"{Words}\"";
}

internal sealed record PointTarget(Vector2 Pixel) : Target
{
    public override string ToString() => $"{Pixel.X} {Pixel.Y}";
}
