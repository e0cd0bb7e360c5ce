using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tablorn.Desktop.Display;

/// <summary>
/// Draws on the processor, for machines without a graphics device, straight into the pixels that the window is shown
/// from; the renderer paints the balls on several cores there.
/// </summary>
internal sealed unsafe class RasterBackBuffer(SDL_Window* window) : IBackBuffer
{
    private SDL_Surface* _frame;
    private SKSurface? _surface;

    public SKSurface? Begin(SKSizeI pixels)
    {
        if (_frame is null || (_frame->w, _frame->h) != (pixels.Width, pixels.Height))
        {
            _surface?.Dispose();
            SDL_DestroySurface(_frame);
            _frame = SDL_CreateSurface(pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            var format = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            _surface = _frame is null ? null : SKSurface.Create(format, _frame->pixels, _frame->pitch);
        }

        // A frame that was held back is drawn over; only a frame that is presented reaches the window.
        return _surface;
    }

    public void Present()
    {
        if (_frame is not null && SDL_BlitSurface(_frame, null, SDL_GetWindowSurface(window), null))
            SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        SDL_DestroySurface(_frame);
    }
}
