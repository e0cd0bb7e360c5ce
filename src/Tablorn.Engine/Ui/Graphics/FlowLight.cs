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

    public FlowLight() => IgnoresInput = true;

    public Color LightColor { get; set; } = new(1, 1, 1);
    public float Power { get; set; } = 0.55f;
    public float Speed { get; set; } = 5;
    public float LargeWidth { get; set; } = 0.003f;
    public float LittleWidth { get; set; } = 0.0003f;
    public float Length { get; set; } = 0.1f;

    /// <summary>The part of a sheet that the lit picture takes: its width and height as shares, then its left and bottom.</summary>
    public Vector4 Rates { get; set; } = new(1, 1, 0, 0);

    protected override void Draw(Painter painter)
    {
        if (Bounds.Width <= 0 || Bounds.Height <= 0)
            return;

        var effect = World.Get<Program>().Effect;
        using var uniforms = new SKRuntimeEffectUniforms(effect)
        {
            ["origin"] = new[] { Bounds.Left, Bounds.Top },
            ["size"] = new[] { Bounds.Width, Bounds.Height },
            ["color"] = new[] { LightColor.R, LightColor.G, LightColor.B, LightColor.A * painter.Ink.Opacity },
            ["time"] = (float)World.Clock.UnscaledTime,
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
        painter.Canvas.DrawRoundRect(Bounds, radius, radius, paint);
    }

    /// <summary>The shader, compiled once for a world.</summary>
    private sealed class Program : IDisposable
    {
        public SKRuntimeEffect Effect { get; } =
            SKRuntimeEffect.CreateShader(Source, out var errors) ?? throw new InvalidOperationException(errors);

        public void Dispose() => Effect.Dispose();
    }
}
