using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tablorn.Desktop.Display;

/// <summary>
/// Draws on the processor, for machines without a graphics device. A frame is first only recorded, so that several
/// cores can then each paint a band of it.
/// </summary>
internal sealed unsafe class RasterBackBuffer(SDL_Window* window) : IBackBuffer
{
    private const int Bands = 8;

    private readonly SKPictureRecorder _recorder = new();
    private readonly ParallelOptions _cores = new() { MaxDegreeOfParallelism = (Environment.ProcessorCount + 1) / 2 };
    private SDL_Surface* _frame;

    public SKCanvas? Begin(SKSizeI pixels)
    {
        if (_frame is null || (_frame->w, _frame->h) != (pixels.Width, pixels.Height))
        {
            SDL_DestroySurface(_frame);
            _frame = SDL_CreateSurface(pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        }

        // A frame that was held back is still open.
        if (_recorder.RecordingCanvas is not null)
            _recorder.EndRecording().Dispose();
        return _frame is null ? null : _recorder.BeginRecording(SKRect.Create(pixels));
    }

    public void Present()
    {
        using var recording = _recorder.EndRecording();
        Parallel.For(0, Bands, _cores, band => Paint(recording, band));
        if (SDL_BlitSurface(_frame, null, SDL_GetWindowSurface(window), null))
            SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        _recorder.Dispose();
        SDL_DestroySurface(_frame);
    }

    private void Paint(SKPicture recording, int band)
    {
        var format = new SKImageInfo(_frame->w, _frame->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(format, _frame->pixels, _frame->pitch);
        surface.Canvas.ClipRect(new(0, format.Height * band / Bands, format.Width, format.Height * (band + 1) / Bands));
        surface.Canvas.DrawPicture(recording);
    }
}
