using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using SkiaSharp;
using Tablorn.Engine.Rendering.Pictures;
using Tablorn.Engine.Rendering.Rasters;

namespace Tablorn.Engine.Rendering.Stage;

/// <summary>A ball one unit across, whose skin turns with the node beneath a lighting that does not.</summary>
[SuppressMessage(
    "Reliability",
    "CA1001",
    Justification = "A visual lets go of what it holds when its node is destroyed."
)]
public sealed class Sphere : Visual
{
    private const float Radius = DrawingUnits / 2;

    /// <summary>The lighting has a margin, so that it also covers the ball's smoothed edge.</summary>
    private const float LightingSize = DrawingUnits * 1.02f;

    private const float SkinSize = DrawingUnits * SphereShader.SkinDiameters;

    private static readonly SKRect LightingArea = new Vector2(LightingSize).Centred();

    private readonly RasterSlot _skinSlot = new();
    private readonly RasterSlot _lightingSlot = new();
    private readonly SKPaint _skinPaint = new();
    private readonly SKPaint _lightingPaint = new();
    private SKImage? _shadedSkin;
    private SKShader? _shader;
    private SKMatrix _onSkin;
    private SKMatrix _upright;
    private Vector2 _centre;
    private SKImage? _lighting;

    /// <summary>How large on the canvas a skin is rendered for a sphere that is shown so wide, for rendering it ahead.</summary>
    public static Vector2 SkinArea(float width) => new(width * SphereShader.SkinDiameters);

    /// <summary>What each of the two halves shows: see <see cref="SphereShader"/>.</summary>
    public Picture? Skin { get; set; }

    /// <summary>The shade and the highlights, laid over the skin.</summary>
    public Picture? Lighting { get; set; }

    internal override Matrix3x2 DrawingToWorld =>
        Matrix3x2.CreateScale(new Vector2(1, -1) * WorldScale.X / DrawingUnits)
        * Matrix3x2.CreateTranslation(WorldPosition.AsVector2());

    /// <summary>The pixels that painting the ball may touch, once it is ready to paint.</summary>
    internal SKRectI Bounds { get; private set; }

    /// <summary>Whether a clip that cuts across the ball may change its pixels, as it may for a small skin.</summary>
    internal bool IsCutVisibly { get; private set; }

    internal override void Draw(Painter painter, StageView view)
    {
        if (!Prepare(painter, view))
            return;
        if (view.Spheres.Gathers)
            view.Spheres.Add(this);
        else
            Paint(painter.Canvas);
    }

    /// <summary>Paints the ball as it was made ready, on the frame's canvas or on another over the same pixels.</summary>
    internal void Paint(SKCanvas canvas)
    {
        canvas.SetMatrix(in _onSkin);
        canvas.DrawCircle(_centre.X, _centre.Y, SphereShader.Reach, _skinPaint);
        if (_lighting is null)
            return;
        canvas.SetMatrix(in _upright);
        canvas.DrawImage(_lighting, LightingArea, new SKSamplingOptions(SKFilterMode.Linear), _lightingPaint);
    }

    /// <summary>Works out all that painting the ball takes, on the drawing thread; false if it shows nothing yet.</summary>
    private bool Prepare(Painter painter, StageView view)
    {
        if (Skin is null || painter.Render(_skinSlot, Skin, new(SkinSize, SkinSize)) is not { } skin)
            return false;

        if (skin != _shadedSkin)
        {
            _shader?.Dispose();
            (_shader, _shadedSkin) = (view.SphereShader.For(skin), skin);
            IsCutVisibly = !SphereShader.FadesWithinReach(skin);
        }

        var upright = painter.Transform;
        var (centre, twist) = SphereShader.Encode(WorldRotation);
        var onSkin =
            Matrix3x2.CreateTranslation(-centre)
            * Matrix3x2.CreateRotation(-twist)
            * Matrix3x2.CreateScale(Radius)
            * upright;
        (_onSkin, _upright, _centre) = (onSkin.ToSkia(), upright.ToSkia(), centre);
        (_skinPaint.Shader, _skinPaint.Color) = (_shader, Color.White.WithAlpha(painter.Ink.Opacity).ToSkia());
        _lighting = Lighting is null
            ? null
            : painter.BetweenPixels(_lightingSlot, Lighting, LightingArea, _lightingPaint);

        // A pixel of margin is the smoothing of either edge.
        var disc = new Vector2(2 * SphereShader.Reach).Centred();
        disc.Offset(centre.X, centre.Y);
        var bounds = SKRectI.Ceiling(
            SKRect.Union(_onSkin.MapRect(disc), _upright.MapRect(LightingArea)),
            outwards: true
        );
        bounds.Inflate(1, 1);
        Bounds = bounds;
        return true;
    }

    protected override void OnDestroyed()
    {
        _shader?.Dispose();
        _skinPaint.Dispose();
        _lightingPaint.Dispose();
    }
}
