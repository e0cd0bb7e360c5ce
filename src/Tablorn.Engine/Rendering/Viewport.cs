using System.Numerics;

namespace Tablorn.Engine.Rendering;

/// <summary>
/// Maps the window's pixels (from the top left, y down) to the canvas (from the centre, y up). The canvas is at least
/// 1366 x 768: it scales with the window and grows on whichever side the window is longer.
/// </summary>
public sealed class Viewport
{
    public const int DesignWidth = 1366;
    public const int DesignHeight = 768;

    public static Viewport Current => World.Current.Get<Viewport>();

    public Vector2 PixelSize { get; private set; } = new(DesignWidth, DesignHeight);

    /// <summary>Pixels to one canvas unit.</summary>
    public float Scale { get; private set; } = 1;

    public Vector2 CanvasSize => PixelSize / Scale;

    public Matrix3x2 CanvasToPixels => new(Scale, 0, 0, -Scale, PixelSize.X / 2, PixelSize.Y / 2);

    public void Resize(int pixelWidth, int pixelHeight)
    {
        // A minimised window reports no size at all.
        PixelSize = new(Math.Max(1, pixelWidth), Math.Max(1, pixelHeight));
        Scale = Math.Min(PixelSize.X / DesignWidth, PixelSize.Y / DesignHeight);
    }

    public Vector2 ToPixel(Vector2 canvasPoint) => Vector2.Transform(canvasPoint, CanvasToPixels);

    public Vector2 ToCanvas(Vector2 pixel) => (pixel - PixelSize / 2) / new Vector2(Scale, -Scale);
}
