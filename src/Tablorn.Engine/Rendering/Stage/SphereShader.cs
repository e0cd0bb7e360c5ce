using System.Numerics;
using SkiaSharp;

namespace Tablorn.Engine.Rendering.Stage;

/// <summary>
/// Paints a unit circle as a turned sphere. A skin is the stereographic projection of one half, whose equator is the
/// circle that reaches 15/16 of the way to the picture's edge; the other half shows the same.
/// </summary>
/// <remarks>
/// New uniforms would mean a new shader for every ball in every frame. So a rotation is split into a twist about z, which
/// the canvas makes, and a tilt, which is told by where the circle is drawn: on a grid with one cell for each tilt. A
/// tilt points the way that the front has turned, and its length is the tangent of half the angle.
/// </remarks>
internal sealed class SphereShader : IDisposable
{
    /// <summary>A skin's size in ball diameters. The projection halves its middle; a little more keeps it crisp.</summary>
    public const float SkinDiameters = 2.5f;

    /// <summary>The radius to fill. The shader smooths the ball's edge itself, which is faster on raster.</summary>
    public const float Reach = 1.06f;

    private const float CellSize = 4;
    private const float CellStep = 1f / 256;

    /// <summary>How far below nothing the coverage must be at the filled circle's edge; see <see cref="FadesWithinReach"/>.</summary>
    private const float FadedMargin = 0.25f;

    private const string Source = """
        uniform shader skin;
        uniform float skinSize;
        uniform float radiusPixels;
        uniform float cellSize;
        uniform float cellStep;

        half4 main(float2 position) {
            float2 cell = floor(position / cellSize + 0.5);
            float2 disc = position - cell * cellSize;
            float2 tilt = cell * cellStep;
            float spread = dot(disc, disc);
            float height = sqrt(max(1 - spread, 0));

            // Takes the point that is seen here back to where it lies on the upright sphere.
            float lean = (height + dot(tilt, disc)) * 2 / (1 + dot(tilt, tilt));
            float2 point = disc - tilt * lean;
            float rise = lean - height;

            float2 projected = point / (1 + abs(rise));
            projected.x *= rise < 0 ? -1 : 1;
            float coverage = saturate((1 - spread) * radiusPixels * 0.5 + 0.5);
            return skin.eval((projected * 0.46875 + 0.5) * skinSize) * coverage;
        }
        """;

    private readonly SKRuntimeEffect _effect =
        SKRuntimeEffect.CreateShader(Source, out var errors) ?? throw new InvalidOperationException(errors);

    /// <summary>Where to draw the circle for a rotation, and by how many radians to turn it anticlockwise.</summary>
    public static (Vector2 Centre, float Twist) Encode(Quaternion q)
    {
        // The halves are alike, so whichever faces the camera counts as the front: no tilt is over a right angle.
        if (q.X * q.X + q.Y * q.Y > 0.5f)
            q *= new Quaternion(0, 1, 0, 0);

        var twist = Quaternion.Normalize(new(0, 0, q.Z, q.W));
        var swing = Quaternion.Conjugate(twist) * q;
        var tilt = -new Vector2(swing.Y, swing.X) / swing.W;
        return (Vector2.Round(tilt / CellStep) * CellSize, 2 * MathF.Atan2(twist.Z, twist.W));
    }

    /// <summary>
    /// Whether the smoothed edge fades out well inside the circle that is filled, so that where that circle's own edge
    /// is traced changes no pixel: not so for a small skin, whose smoothing spreads wider.
    /// </summary>
    public static bool FadesWithinReach(SKImage skin) =>
        RadiusPixels(skin) * (Reach * Reach - 1) / 2 - 0.5f >= FadedMargin;

    public SKShader For(SKImage skin)
    {
        using var texture = skin.ToShader(
            SKShaderTileMode.Clamp,
            SKShaderTileMode.Clamp,
            new SKSamplingOptions(SKFilterMode.Linear)
        );
        using var uniforms = new SKRuntimeEffectUniforms(_effect)
        {
            ["skinSize"] = (float)skin.Width,
            ["radiusPixels"] = RadiusPixels(skin),
            ["cellSize"] = CellSize,
            ["cellStep"] = CellStep,
        };
        using var children = new SKRuntimeEffectChildren(_effect) { ["skin"] = texture };
        return _effect.ToShader(uniforms, children);
    }

    public void Dispose() => _effect.Dispose();

    private static float RadiusPixels(SKImage skin) => skin.Width / SkinDiameters / 2;
}
