using SkiaSharp;

namespace Tablorn.Desktop.Display;

/// <summary>What a frame is drawn on before the window shows it.</summary>
internal interface IBackBuffer : IDisposable
{
    /// <summary>The surface for the next frame, or null while the window has none to give.</summary>
    SKSurface? Begin(SKSizeI pixels);

    void Present();
}
