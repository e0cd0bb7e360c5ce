using System.Numerics;
using SkiaSharp;

namespace Tablorn.Engine.Rendering.Styles;

/// <summary>A colour or a gradient, laid over whatever rectangle it paints. Brushes compare by value.</summary>
public sealed record Brush
{
    private readonly Color[] _colors;
    private float[] _stops = [];
    private Vector2 _from;
    private Vector2 _to;
    private bool _isRadial;

    private Brush(Color[] colors) => _colors = colors;

    /// <summary>The colour at the gradient's start.</summary>
    public Color FirstColor => _colors[0];

    public static implicit operator Brush(Color color) => new([color]);

    /// <summary>From top to bottom.</summary>
    public static Brush Vertical(params Color[] colors) => Linear(Vector2.Zero, Vector2.UnitY, colors);

    /// <summary>From left to right.</summary>
    public static Brush Horizontal(params Color[] colors) => Linear(Vector2.Zero, Vector2.UnitX, colors);

    /// <summary>From the top left corner to the bottom right.</summary>
    public static Brush Diagonal(params Color[] colors) => Linear(Vector2.Zero, Vector2.One, colors);

    /// <summary>Between two points, given as fractions of the rectangle from its top left.</summary>
    public static Brush Linear(Vector2 from, Vector2 to, params Color[] colors) =>
        new(colors) { _from = from, _to = to };

    /// <summary>Around a centre; it and the radius are fractions of the rectangle, from its top left.</summary>
    public static Brush Radial(Vector2 centre, float radius, params Color[] colors) =>
        new(colors)
        {
            _from = centre,
            _to = centre + new Vector2(radius, 0),
            _isRadial = true,
        };

    /// <summary>Places the colours, one stop from 0 to 1 for each. Without this they are evenly spaced.</summary>
    public Brush At(params float[] stops)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(stops.Length, _colors.Length);
        return this with { _stops = stops };
    }

    public bool Equals(Brush? other) =>
        other is not null
        && (_from, _to, _isRadial) == (other._from, other._to, other._isRadial)
        && _colors.AsSpan().SequenceEqual(other._colors)
        && _stops.AsSpan().SequenceEqual(other._stops);

    public override int GetHashCode() => HashCode.Combine(_colors[0], _colors[^1], _to);

    internal bool IsSolid => _colors.Length == 1;

    internal SKPaint CreatePaint(SKRect area)
    {
        if (IsSolid)
            return new SKPaint { IsAntialias = true, Color = FirstColor.ToSkia() };

        var colors = Array.ConvertAll(_colors, color => color.ToSkia());
        var stops = _stops.Length > 0 ? _stops : null;
        var toArea = SKMatrix.CreateScaleTranslation(area.Width, area.Height, area.Left, area.Top);
        SKPoint from = new(_from.X, _from.Y);
        using var shader = _isRadial
            ? SKShader.CreateRadialGradient(from, _to.X - _from.X, colors, stops, SKShaderTileMode.Clamp, toArea)
            : SKShader.CreateLinearGradient(from, new(_to.X, _to.Y), colors, stops, SKShaderTileMode.Clamp, toArea);
        return new SKPaint
        {
            IsAntialias = true,
            IsDither = true,
            Shader = shader,
        };
    }
}
