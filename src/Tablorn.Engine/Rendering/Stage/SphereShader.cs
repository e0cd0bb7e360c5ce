using System.Numerics;
using SkiaSharp;

namespace Tablorn.Engine.Rendering.Stage;

/// <summary>
/// Paints a unit circle as a turned sphere. A skin is the stereographic projection of one half, whose equator is the
/// circle that reaches 15/16 of the way to the picture's edge; the other half shows the same.
/// </summary>
/// <remarks>
/// New uniforms would mean a new shader for every ball in every frame. So a rotation is split into turns about z, x and
/// z: the canvas makes the first, and the other two are told by where the circle is drawn, on a grid with one cell for
/// each pair of angles.
/// </remarks>
internal sealed class SphereShader : IDisposable
{
    private const float CellSize = 4;
    private const float CellAngle = MathF.Tau / 512;

    private const string Source = """
        uniform shader skin;
        uniform float skinSize;
        uniform float cellSize;
        uniform float cellAngle;

        half4 main(float2 position) {
            float2 cell = floor(position / cellSize + 0.5);
            float2 disc = position - cell * cellSize;
            float2 s = sin(cell * cellAngle), c = cos(cell * cellAngle);

            float3 p = float3(disc.x, -disc.y, -sqrt(max(1 - dot(disc, disc), 0)));
            p.yz = float2(c.x * p.y + s.x * p.z, c.x * p.z - s.x * p.y);
            p.xy = float2(c.y * p.x + s.y * p.y, c.y * p.y - s.y * p.x);

            float2 projected = float2(p.z > 0 ? -p.x : p.x, -p.y) / (1 + abs(p.z));
            return skin.eval((projected * 0.9375 + 1) * 0.5 * skinSize);
        }
        """;

    private readonly SKRuntimeEffect _effect =
        SKRuntimeEffect.CreateShader(Source, out var errors) ?? throw new InvalidOperationException(errors);

    /// <summary>Where to draw the circle for a rotation, and by how many radians to turn it anticlockwise.</summary>
    public static (Vector2 Centre, float Twist) Encode(Quaternion q)
    {
        var halfSum = MathF.Atan2(q.Z, q.W);
        var halfDifference = MathF.Atan2(q.Y, q.X);
        var tilt = 2 * MathF.Atan2(float.Hypot(q.X, q.Y), float.Hypot(q.Z, q.W));
        var cell = Vector2.Round(new Vector2(tilt, halfSum - halfDifference) / CellAngle);
        return (cell * CellSize, halfSum + halfDifference);
    }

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
            ["cellSize"] = CellSize,
            ["cellAngle"] = CellAngle,
        };
        using var children = new SKRuntimeEffectChildren(_effect) { ["skin"] = texture };
        return _effect.ToShader(uniforms, children);
    }

    public void Dispose() => _effect.Dispose();
}
