using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tablorn.Desktop.Display;

/// <summary>Draws on the processor and copies each frame to the window, for machines without OpenGL.</summary>
internal sealed unsafe class RasterBackBuffer(SDL_Window* window) : IBackBuffer
{
    private SKSurface? _surface;
    private SDL_Surface* _frame;
    private SKSizeI _size;

    public SKCanvas? Begin(SKSizeI pixels)
    {
        if (pixels != _size)
        {
            Dispose();
            _size = pixels;
            _frame = SDL_CreateSurface(pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            var format = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            _surface = _frame is null ? null : SKSurface.Create(format, _frame->pixels, _frame->pitch);
        }
        return _surface?.Canvas;
    }

    public void Present()
    {
        if (SDL_BlitSurface(_frame, null, SDL_GetWindowSurface(window), null))
            SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        SDL_DestroySurface(_frame);
    }
}
