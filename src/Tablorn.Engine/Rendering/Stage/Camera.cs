using System.Numerics;

namespace Tablorn.Engine.Rendering.Stage;

/// <summary>Looks straight along +z at the stage, without perspective: a smaller z is nearer.</summary>
public sealed class Camera
{
    private readonly Viewport _viewport = Viewport.Current;

    public static Camera Main => World.Current.Get<Camera>();

    /// <summary>The world point in the middle of the window.</summary>
    public Vector2 Position { get; set; }

    /// <summary>How much of the world the canvas's design size shows; a longer window shows more on that side.</summary>
    public float CanvasUnitsPerUnit { get; set; } = Visual.DrawingUnits;

    /// <summary>From the world's x and y to the window's pixels.</summary>
    public Matrix3x2 WorldToPixels =>
        Matrix3x2.CreateTranslation(-Position) * Matrix3x2.CreateScale(CanvasUnitsPerUnit) * _viewport.CanvasToPixels;

    public Vector2 WorldToCanvas(Vector3 point) => (new Vector2(point.X, point.Y) - Position) * CanvasUnitsPerUnit;

    /// <summary>The world point, at z = 0, under a point of the canvas.</summary>
    public Vector3 CanvasToWorld(Vector2 point) => new(point / CanvasUnitsPerUnit + Position, 0);

    public Vector2 WorldToPixel(Vector3 point) => _viewport.ToPixel(WorldToCanvas(point));

    /// <summary>The world point, at z = 0, under a pixel of the window.</summary>
    public Vector3 PixelToWorld(Vector2 pixel) => CanvasToWorld(_viewport.ToCanvas(pixel));
}
