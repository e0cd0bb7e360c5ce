using System.Numerics;
using SkiaSharp;
using Tablorn.Engine.Rendering.Pictures;
using Tablorn.Engine.Rendering.Rasters;

namespace Tablorn.Engine.Rendering.Stage;

/// <summary>A ball one unit across, whose skin turns with the node beneath a lighting that does not.</summary>
public sealed class Sphere : Visual
{
    private const float Radius = DrawingUnits / 2;

    /// <summary>The lighting has a margin, so that it also covers the ball's smoothed edge.</summary>
    private const float LightingSize = DrawingUnits * 1.02f;

    private const float SkinSize = DrawingUnits * SphereShader.SkinDiameters;

    private readonly RasterSlot _skinSlot = new();
    private readonly RasterSlot _lightingSlot = new();
    private SKImage? _shadedSkin;
    private SKShader? _shader;

    /// <summary>What each of the two halves shows: see <see cref="SphereShader"/>.</summary>
    public Picture? Skin { get; set; }

    /// <summary>The shade and the highlights, laid over the skin.</summary>
    public Picture? Lighting { get; set; }

    internal override Matrix3x2 DrawingToWorld =>
        Matrix3x2.CreateScale(new Vector2(1, -1) * WorldScale.X / DrawingUnits)
        * Matrix3x2.CreateTranslation(WorldPosition.AsVector2());

    internal override void Draw(Painter painter, StageView view)
    {
        if (Skin is null || painter.Render(_skinSlot, Skin, new(SkinSize, SkinSize)) is not { } skin)
            return;

        if (skin != _shadedSkin)
        {
            _shader?.Dispose();
            (_shader, _shadedSkin) = (view.SphereShader.For(skin), skin);
        }

        var upright = painter.Transform;
        var (centre, twist) = SphereShader.Encode(WorldRotation);
        painter.Transform =
            Matrix3x2.CreateTranslation(-centre)
            * Matrix3x2.CreateRotation(-twist)
            * Matrix3x2.CreateScale(Radius)
            * upright;
        var paint = view.SphereShader.Paint;
        (paint.Shader, paint.Color) = (_shader, Color.White.WithAlpha(painter.Ink.Opacity).ToSkia());
        painter.Canvas.DrawCircle(centre.X, centre.Y, SphereShader.Reach, paint);

        painter.Transform = upright;
        if (Lighting is not null)
            painter.DrawBetweenPixels(_lightingSlot, Lighting, new Vector2(LightingSize).Centred());
    }

    protected override void OnDestroyed() => _shader?.Dispose();
}
