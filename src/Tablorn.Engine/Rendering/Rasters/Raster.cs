using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;
using Tablorn.Engine.Rendering.Inks;

namespace Tablorn.Engine.Rendering.Rasters;

/// <summary>An artwork rendered at one size, or on its way to being so.</summary>
internal sealed class Raster : IDisposable
{
    private const int BytesPerPixel = 4;

    /// <summary>From this many pixels on, an artwork that may be is rendered in <see cref="Bands"/> bands at once.</summary>
    private const int BandedArea = 256 * 256;
    private const int Bands = 8;

    private readonly Task<SKImage> _rendering;
    private readonly TaskCompletionSource<SKImage>? _rendered;
    private int _copiesUnderway;
    private int _isBegun;

    public Raster(IArtwork artwork, SKSizeI pixels, bool inBackground)
    {
        Artwork = artwork;
        Pixels = pixels;
        _rendered = new(TaskCreationOptions.RunContinuationsAsynchronously);
        _rendering = _rendered.Task;
        if (inBackground)
            ThreadPool.QueueUserWorkItem(static raster => raster.RenderUnlessBegun(), this, preferLocal: false);
        else
        {
            _isBegun = 1;
            _rendered.SetResult(Render());
        }
    }

    /// <summary>A recoloured copy of a rendering that is ready. The original is kept until the copy is made.</summary>
    public Raster(Raster original, Recolouring recolouring, bool inBackground)
    {
        (Artwork, Pixels, Recolouring) = (original.Artwork, original.Pixels, recolouring);
        if (!inBackground)
        {
            _rendering = Task.FromResult(recolouring.Apply(original.Image));
            return;
        }

        Interlocked.Increment(ref original._copiesUnderway);
        _rendering = Task.Run(() =>
        {
            try
            {
                return recolouring.Apply(original.Image);
            }
            finally
            {
                Interlocked.Decrement(ref original._copiesUnderway);
            }
        });
    }

    public IArtwork Artwork { get; }
    public Recolouring Recolouring { get; } = Recolouring.None;
    public SKSizeI Pixels { get; }
    public int Area => Pixels.Width * Pixels.Height;
    public long Bytes => (long)Area * BytesPerPixel;
    public long LastDrawn { get; set; }
    public bool IsReady => _rendering.IsCompleted;
    public bool IsDisposed { get; private set; }

    /// <summary>Whether a recoloured copy is being made of it, which needs its pixels until it is done.</summary>
    public bool IsBeingCopied => Volatile.Read(ref _copiesUnderway) > 0;

    /// <summary>The pixels; waits for them unless <see cref="IsReady"/>.</summary>
    public SKImage Image => _rendering.GetAwaiter().GetResult();

    public void Dispose()
    {
        IsDisposed = true;
        Image.Dispose();
    }

    /// <summary>
    /// Marks it gone, so that whoever holds it lets go, and hands back the pixels for the caller to free when it suits.
    /// It must be ready.
    /// </summary>
    public SKImage Retire()
    {
        IsDisposed = true;
        return Image;
    }

    /// <summary>
    /// Renders it on this thread if no worker has begun to yet, as for a frame that needs it now and finds it still
    /// waiting for one; otherwise it is left to the worker that has it.
    /// </summary>
    public void RenderUnlessBegun()
    {
        if (_rendered is null || Interlocked.Exchange(ref _isBegun, 1) != 0)
            return;
        try
        {
            _rendered.SetResult(Render());
        }
        catch (Exception fault)
        {
            _rendered.SetException(fault);
        }
    }

    private SKImage Render()
    {
        var info = new SKImageInfo(Pixels.Width, Pixels.Height);
        using var pixels = SKData.Create(info.BytesSize64);
        using var whole = SKSurface.Create(info, pixels.Data, info.RowBytes);
        whole.Canvas.Clear(SKColors.Transparent);
        if (!Artwork.PaintsInBands || Area < BandedArea)
            Artwork.Paint(whole.Canvas, Pixels);
        else
        {
            // A large one is rendered by several threads at once, band by band, into the same pixels. It is rendered
            // in the same bands wherever it is, so it comes out the same on any machine.
            Parallel.For(
                0,
                Bands,
                band =>
                {
                    using var surface = SKSurface.Create(info, pixels.Data, info.RowBytes);
                    var (top, bottom) = (Pixels.Height * band / Bands, Pixels.Height * (band + 1) / Bands);
                    surface.Canvas.ClipRect(new SKRect(0, top, Pixels.Width, bottom));
                    Artwork.Paint(surface.Canvas, Pixels);
                }
            );
        }

        // A frame copies the rows of an image known to hide what lies under it, where it blends each pixel of another.
        var shown = IsOpaque(pixels.AsSpan()) ? info.WithAlphaType(SKAlphaType.Opaque) : info;
        return SKImage.FromPixels(shown, pixels, info.RowBytes);
    }

    /// <summary>Whether every pixel, in either byte order of the colours, is fully opaque.</summary>
    private static bool IsOpaque(ReadOnlySpan<byte> bytes)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(bytes);
        var alpha = new Vector<uint>(0xFF000000);
        var whole = pixels.Length - pixels.Length % Vector<uint>.Count;
        foreach (var group in MemoryMarshal.Cast<uint, Vector<uint>>(pixels[..whole]))
            if ((group & alpha) != alpha)
                return false;
        foreach (var pixel in pixels[whole..])
            if ((pixel & 0xFF000000) != 0xFF000000)
                return false;
        return true;
    }
}
