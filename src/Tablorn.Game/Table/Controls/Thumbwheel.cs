/*
 * Draws a turning drum with a fixed set of ridges. Roll changes only the phase, then places each
 * ridge anew from its angle, so no ridge is ever added or removed. The constructor calls Roll(0)
 * to set them out for the first time.
 */
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Table.Controls;

/// <summary>A knurled brass drum, seen from its edge, that rolls up and down without end.</summary>
public sealed class Thumbwheel : Box
{
    /// <summary>The ridges on the half that faces the player.</summary>
    private const int RidgeCount = 30;

    private const float RidgeAngle = MathF.PI / RidgeCount;
    private const float RidgeHeight = 2.4f;

    private static readonly BoxStyle Drum = new()
    {
        Shape = Shape.Rounded(7),
        Fill = Brushes
            .Vertical(0x2A1806, 0xB8863A, 0xFFF0BC, 0xE2B45C, 0x8A5A1E, 0x1E1004)
            .At(0, .2f, .45f, .6f, .82f, 1),
    };

    private static readonly BoxStyle Rounding = new()
    {
        Shape = Drum.Shape,
        Fill = Brush
            .Horizontal(
                Palette.Shade.WithAlpha(.5f),
                Palette.Shade.WithAlpha(0),
                Palette.Shade.WithAlpha(0),
                Palette.Shade.WithAlpha(.55f)
            )
            .At(0, .25f, .7f, 1),
        Border = new(Palette.Shade, 1.5f),
    };

    private readonly Box[] _ridges;
    private readonly float _radius;
    private float _phase;

    public Thumbwheel(Vector2 size)
        : base(Drum)
    {
        Size = size;
        _radius = size.Y / 2 - 1;
        _ridges =
        [
            .. Enumerable
                .Range(0, RidgeCount)
                .Select(_ => new Box(Palette.Engraving.WithAlpha(.7f)) { Size = new(size.X - 2, RidgeHeight) }),
        ];
        Children = [.. _ridges, Surfaces.Backing(Rounding)];
        Roll(0);
    }

    /// <summary>Moves the drum's face up by some canvas units.</summary>
    public void Roll(float distance)
    {
        // The ridges look alike, so a turn by a whole ridge angle, 6 degrees, can be dropped. The
        // phase stays within 3 degrees either way: 2 plus 5 gives 7, kept as 1.
        _phase = float.Ieee754Remainder(_phase + distance / _radius, RidgeAngle);
        for (var i = 0; i < RidgeCount; i++)
        {
            // Angles run from -90 to 90 degrees. The sine gives the height, and the cosine
            // flattens ridges towards the top and bottom edges.
            var (height, nearness) = float.SinCos((i + 0.5f) * RidgeAngle + _phase - MathF.PI / 2);
            (_ridges[i].Y, _ridges[i].Scale) = (height * _radius, new(1, nearness, 1));
        }
    }
}
