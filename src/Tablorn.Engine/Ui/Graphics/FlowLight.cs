using System.Numerics;
using SkiaSharp;
using Tablorn.Engine.Rendering;

namespace Tablorn.Engine.Ui.Graphics;

/// <summary>
/// A band of light that sweeps across its rectangle, again and again, drawn by a shader over whatever lies beneath:
/// a broad soft band with a thin bright one behind it, within a shape of rounded ends.
/// </summary>
public sealed class FlowLight : Widget
{
    private const string Source = """
        uniform float2 origin;
        uniform float2 size;
        uniform float4 color;
        uniform float time;
        uniform float speed;
        uniform float power;
        uniform float largeWidth;
        uniform float littleWidth;
        uniform float gap;
        uniform float4 rates;

        half4 main(float2 position) {
            // The place across the picture, leaning a little, as on the sprite's own part of its sheet.
            float2 uv = (position - origin) / size * rates.xy + rates.zw;
            float across = uv.x + (1 - uv.y) * 0.35;
            float centre = fract(time * speed * 0.05) * (1.35 + 4 * gap) - 2 * gap;
            float broad = (across - centre) * (across - centre);
            float thin = (across - centre + gap) * (across - centre + gap);
            float glow = power * (exp(-broad / largeWidth) + exp(-thin / littleWidth));
            return half4(color.rgb * color.a, color.a) * saturate(glow);
        }
        """;

    /// <summary>How far across the top of the picture lies ahead of its bottom, as in the shader.</summary>
    private const float Lean = 0.35f;

    /// <summary>The inverse of the faintest light of either band, as a share of full, that is shaded: a twentieth of a step.</summary>
    private const float FaintestShown = 20 * 255;

    /// <summary>Canvas units kept on either side of the lit columns, for their edges falling between pixels.</summary>
    private const float Slack = 2;

    public FlowLight() => IgnoresInput = true;

    public Color LightColor { get; set; } = new(1, 1, 1);
    public float Power { get; set; } = 0.55f;
    public float Speed { get; set; } = 5;
    public float LargeWidth { get; set; } = 0.003f;
    public float LittleWidth { get; set; } = 0.0003f;
    public float Length { get; set; } = 0.1f;

    /// <summary>The part of a sheet that the lit picture takes: its width and height as shares, then its left and bottom.</summary>
    public Vector4 Rates { get; set; } = new(1, 1, 0, 0);

    /// <summary>Whether only the columns that the bands light are shaded; off, the whole rectangle is.</summary>
    internal bool ShadesOnlyLitColumns { get; set; } = true;

    protected override void Draw(Painter painter)
    {
        if (Bounds.Width <= 0 || Bounds.Height <= 0)
            return;

        var time = (float)World.Clock.UnscaledTime;
        if (LitColumns(time) is not { } lit)
            return;

        var effect = World.Get<Program>().Effect;
        using var uniforms = new SKRuntimeEffectUniforms(effect)
        {
            ["origin"] = new[] { Bounds.Left, Bounds.Top },
            ["size"] = new[] { Bounds.Width, Bounds.Height },
            ["color"] = new[] { LightColor.R, LightColor.G, LightColor.B, LightColor.A * painter.Ink.Opacity },
            ["time"] = time,
            ["speed"] = Speed,
            ["power"] = Power,
            ["largeWidth"] = LargeWidth,
            ["littleWidth"] = LittleWidth,
            ["gap"] = Length,
            ["rates"] = new[] { Rates.X, Rates.Y, Rates.Z, Rates.W },
        };
        using var shader = effect.ToShader(uniforms);
        using var paint = new SKPaint
        {
            Shader = shader,
            BlendMode = SKBlendMode.Plus,
            IsAntialias = true,
        };
        var radius = Math.Min(Bounds.Height, Bounds.Width) / 2;
        using var clip = painter.Clip(lit);
        painter.Canvas.DrawRoundRect(Bounds, radius, radius, paint);
    }

    /// <summary>
    /// The columns of the rectangle that the bands light at a time, null for none: outside them the light adds less than
    /// a tenth of a colour step, which leaves every pixel as it was, so only they need shading.
    /// </summary>
    private SKRect? LitColumns(float time)
    {
        // As in the shader: how far across a point lies, a x + b y + c, and where the broad band's centre is.
        var a = Rates.X / Bounds.Width;
        var b = -Lean * Rates.Y / Bounds.Height;
        var c = Rates.Z + Lean * (1 - Rates.W) - a * Bounds.Left - b * Bounds.Top;
        var centre = time * Speed * 0.05f % 1 * (1.35f + 4 * Length) - 2 * Length;
        if (!ShadesOnlyLitColumns || a <= 0 || !float.IsFinite(a + b + c + centre))
            return Bounds;

        var broad = Reach(LargeWidth);
        var thin = Reach(LittleWidth);
        var (low, high) = (
            Math.Min(centre - broad, centre - Length - thin),
            Math.Max(centre + broad, centre - Length + thin)
        );
        var (leanTop, leanBottom) = (b * Bounds.Top, b * Bounds.Bottom);
        var left = (low - c - Math.Max(leanTop, leanBottom)) / a - Slack;
        var right = (high - c - Math.Min(leanTop, leanBottom)) / a + Slack;
        var lit = new SKRect(Math.Max(left, Bounds.Left), Bounds.Top, Math.Min(right, Bounds.Right), Bounds.Bottom);
        return lit.Width > 0 ? lit : null;

        // How far from a band's middle its light falls below the faintest that shows.
        float Reach(float width) => MathF.Sqrt(width * MathF.Max(0, MathF.Log(Power * FaintestShown)));
    }

    /// <summary>The shader, compiled once for a world.</summary>
    private sealed class Program : IDisposable
    {
        public SKRuntimeEffect Effect { get; } =
            SKRuntimeEffect.CreateShader(Source, out var errors) ?? throw new InvalidOperationException(errors);

        public void Dispose() => Effect.Dispose();
    }
}
