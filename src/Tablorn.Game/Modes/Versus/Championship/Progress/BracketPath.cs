/*
 * Draws the same elbow twice, an unlit copy and a lit one over it that starts inactive. Light
 * switches the upper copy on and fades it in, and nothing here switches it off again.
 */
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Modes.Versus.Championship.Progress;

/// <summary>The line from a room to the next: across, then up or down. It lights up once a winner has travelled it.</summary>
public sealed class BracketPath : Widget
{
    private const float Thickness = 5;

    private static readonly BoxStyle Unlit = new()
    {
        Shape = Shape.Pill,
        Fill = Color.Lerp(Palette.Teal, Palette.Mist, .45f),
        Shadows = [Surfaces.LowShadow],
    };

    private static readonly BoxStyle Lit = Unlit with
    {
        Fill = Palette.Gold,
        Shadows = [new(Palette.Gold.WithAlpha(.7f), 6)],
    };

    private readonly Widget _light;

    public BracketPath(Vector2 start, Vector2 end)
    {
        Floating = true;
        Children = [Elbow(Unlit, start, end), _light = Elbow(Lit, start, end)];
        _light.Active = false;
    }

    public void Light()
    {
        _light.Active = true;
        _light.FadeIn();
    }

    private static Widget Elbow(BoxStyle style, Vector2 start, Vector2 end)
    {
        var corner = new Vector2(end.X, start.Y);
        return new Widget { Children = [Stroke(start, corner), Stroke(corner, end)] };

        // Each stroke is centred between its ends and grown by Thickness on both axes, so the two
        // overlap at the corner. From (-522, 212) to (-336, 0) the corner is (-336, 212), and the
        // strokes measure 191 by 5 and 5 by 217.
        Box Stroke(Vector2 a, Vector2 b) =>
            new(style) { Offset = (a + b) / 2, Size = Vector2.Abs(b - a) + new Vector2(Thickness) };
    }
}
