using System.Numerics;
using SkiaSharp;
using Tablorn.Engine.Rendering.Inks;
using Tablorn.Engine.Rendering.Pictures;
using Tablorn.Engine.Rendering.Rasters;
using Tablorn.Engine.Rendering.Styles;
using Tablorn.Engine.Ui;

namespace Tablorn.Engine.Rendering;

/// <summary>Draws one frame. Rectangles are in local units with y down, which <see cref="Transform"/> turns into pixels.</summary>
public sealed class Painter : IDisposable
{
    private const float MaxRasterSide = 4096;
    private const float RoundingError = 1e-5f;

    /// <summary>In pixels, how far short of the window's edge a rectangle laid out to it may stop.</summary>
    private const float EdgeSlack = 1e-3f;

    // Without a graphics device, filtering colours or turned pixels costs some twenty times a plain copy. Above these
    // sizes a recoloured copy is kept, and a turned picture (rays, a glow) is turned at half the window's resolution.
    private const int RecolourInAdvancePixels = 64 * 64;
    private const int TurnAtHalfSide = 400;

    /// <summary>
    /// From this many pixels on screen, an image that is turned, scaled or recoloured as it is drawn is shared out in
    /// bands of rows among the crew: on raster each of its pixels costs many times a plain copy.
    /// </summary>
    private const int BandedPixels = 256 * 256;

    /// <summary>As many bands on every machine, so that a frame comes out the same on all.</summary>
    private const int Bands = 8;

    private readonly RasterCache _cache = new();
    private SKSurface? _halfLayer;
    private SKSizeI _frameSize;

    /// <summary>The clips in force, in the order set, for a painter's own canvas to take on.</summary>
    private readonly List<ClipStep> _clips = [];
    private readonly InkPaint _paint = new();
    private readonly SKPixmap _framePixels = new();
    private readonly Action<int, int> _paintBand;

    /// <summary>The crew's canvases over the half layer, and how it paints a band of it.</summary>
    private readonly FrameLanes _halfLanes;
    private readonly Action<int, int> _paintHalfBand;
    private readonly SKPaint _plain = new();
    private readonly SKPixmap _halfPixels = new();

    /// <summary>The slots resolved while the frame is drawn on a guess, each as it was before, for taking the guess back.</summary>
    private readonly List<(RasterSlot Slot, RasterSlot.State Before)> _guessed = [];
    private SKNoDrawCanvas? _nowhere;
    private bool _isGuessing;
    private Band _band;
    private SKCanvas? _canvas;
    private SKCanvas? _frame;
    private SKSurface? _surface;
    private bool _isBlank;
    private bool _exact;
    private bool _mayBeHeldBack;
    private bool _isSoftware;
    private bool _mayReuse;

    internal Painter(Viewport viewport)
    {
        Viewport = viewport;
        _paintBand = (lane, job) => PaintBand(Lanes.Canvases[lane], job);
        _halfLanes = new(Lanes.Crew);
        _paintHalfBand = (lane, job) => PaintBand(_halfLanes.Canvases[lane], job);
    }

    public Viewport Viewport { get; }
    public Matrix3x2 Transform { get; set; }
    public Ink Ink { get; set; }

    /// <summary>The canvas under <see cref="Transform"/>, for drawing on directly. Ask again after each other call.</summary>
    public SKCanvas Canvas => CanvasUnder(Transform);

    /// <summary>How many images this frame has had drawn in bands, for a test to see that it is used.</summary>
    internal int ImagesDrawnInBands { get; private set; }

    /// <summary>Whether an artwork on screen had nothing to show in this frame.</summary>
    internal bool HasHole { get; private set; }

    /// <summary>How many times this frame an artwork on screen had nothing to show.</summary>
    internal int Holes { get; private set; }

    /// <summary>How many times this frame an artwork, shown or hidden, was found still being rendered.</summary>
    internal int ArtAwaited { get; private set; }

    /// <summary>How many images in this frame covered every pixel of the frame's own canvas with their own.</summary>
    internal int FrameCovers { get; private set; }

    /// <summary>How many images in this frame covered, or concealed would have covered, the whole frame.</summary>
    internal int Covers { get; private set; }

    /// <summary>The last widget in this frame that drew an image over the whole frame while no clip was in force.</summary>
    internal Widget? Coverer { get; set; }

    /// <summary>
    /// In a frame begun concealed, the widget at which painting resumes: the one that covered the frame in the frame
    /// before, whose image is expected to cover it again.
    /// </summary>
    internal Widget? Unveiler { get; private set; }

    /// <summary>Whether what is drawn now goes nowhere, since an image later in the frame is expected to cover it.</summary>
    internal bool IsConcealed => _canvas is not null && _canvas == _nowhere;

    /// <summary>Whether this frame was begun concealed, on the guess that a picture would cover what it left unpainted.</summary>
    internal bool IsGuess => _isGuessing;

    /// <summary>Whether a clip is in force, which an image has to lie within.</summary>
    internal bool IsClipped => _clips.Count > 0;

    /// <summary>Whether this frame may be built in part from pixels drawn in an earlier one: on raster, where drawing costs.</summary>
    internal bool MayReuse => _isSoftware && _mayReuse;

    internal RasterCache Cache => _cache;

    /// <summary>The crew and its canvases, for painting the frame's pixels on several cores.</summary>
    internal FrameLanes Lanes { get; } = new();

    /// <summary>Finds the pixels of the frame's own canvas while it is the target, where its surface is known.</summary>
    /// <param name="pixels">Filled in with the pixels.</param>
    /// <returns>Whether there are such pixels.</returns>
    internal bool PeekFramePixels(SKPixmap pixels)
    {
        if (_canvas is null || _canvas != _frame || _surface is null)
            return false;

        // The first draw gives the surface pixels of its own, if a snapshot of it still shares them.
        Unblank();
        return _surface.PeekPixels(pixels);
    }

    /// <summary>The canvas that the frame is drawn on; another may be put in its place for a while.</summary>
    internal SKCanvas? Target
    {
        get => _canvas;
        set => _canvas = value;
    }

    /// <summary>Faded out or scaled to nothing: an artwork is only made ready for the moment when it appears.</summary>
    private bool IsHidden => Ink.Opacity < Ink.Faintest || Transform.GetDeterminant() == 0;

    private bool IsTurned => Math.Abs(Transform.M12) + Math.Abs(Transform.M21) > RoundingError;

    private Vector2 PixelsPerUnit =>
        new(new Vector2(Transform.M11, Transform.M12).Length(), new Vector2(Transform.M21, Transform.M22).Length());

    public void Fill(SKRect area, Color color)
    {
        if (IsHidden)
            return;

        var paint = _paint.For(Ink, Recolouring.Of(Ink).Apply(color), Recolouring.None);
        paint.IsAntialias = IsTurned;
        Canvas.DrawRect(area, paint);
    }

    /// <summary>Stretches an artwork over an area.</summary>
    public void Draw(RasterSlot slot, IArtwork artwork, SKRect area) => Draw(slot, artwork, area, largest: null);

    /// <summary>
    /// Stretches a picture with no sharp detail, such as a glow, over an area, rendered no larger than its own image:
    /// shown larger, it looks the same stretched as drawn afresh, and one rendering then serves every larger size.
    /// </summary>
    public void DrawSoft(RasterSlot slot, Picture picture, SKRect area) =>
        Draw(slot, picture, area, largest: picture.Pixels);

    private void Draw(RasterSlot slot, IArtwork artwork, SKRect area, SKSizeI? largest)
    {
        if (area.Width <= 0 || area.Height <= 0 || Resolve(slot, artwork, area.Size, area, largest) is not { } raster)
            return;

        var onScreen = area.Transformed(Transform);
        var isUpright = !IsTurned && Transform is { M11: > 0, M22: > 0 };
        var (image, paint) = Inked(raster);
        var pixels = new SKSizeI((int)Snap(area.Width * Transform.M11), (int)Snap(area.Height * Transform.M22));
        var isPixelForPixel = isUpright && raster.Pixels == pixels;
        if (isPixelForPixel)
            onScreen = SKRect.Create(Snap(onScreen.Left), Snap(onScreen.Top), pixels.Width, pixels.Height);
        if (isUpright)
            NoteCover(image, onScreen, paint);

        // Concealed, the artwork and its recoloured copy have been asked for, and nothing more is needed: turning a
        // large picture would still paint a layer of its own.
        if (IsConcealed)
            return;
        if (isPixelForPixel)
        {
            // Pixel for pixel is both the sharpest way and by far the fastest.
            var at = onScreen.Location;
            var upright = CanvasUnder(Matrix3x2.Identity);
            if (paint.ColorFilter is null || !DrawInBands(upright, new(image, null, at, default, paint)))
                upright.DrawImage(image, at.X, at.Y, SKSamplingOptions.Default, paint);
            return;
        }

        var isTooCostly =
            _isSoftware && !_exact && IsTurned && Math.Min(raster.Pixels.Width, raster.Pixels.Height) > TurnAtHalfSide;
        if (!isTooCostly || !DrawTurnedAtHalf(image, area, paint))
            DrawStretched(image, area, new(SKFilterMode.Linear), paint);
    }

    /// <summary>
    /// Counts an upright image that leaves nothing beneath it to be seen: opaque, drawn plainly, over the whole frame and
    /// within no clip that cuts it. On the frame's own canvas, the background need not be filled in first.
    /// </summary>
    private void NoteCover(SKImage image, SKRect onScreen, SKPaint paint)
    {
        if (
            image.AlphaType != SKAlphaType.Opaque
            || paint is not { ColorFilter: null, Color.Alpha: byte.MaxValue, BlendMode: SKBlendMode.SrcOver }
            || _canvas is not { } canvas
            || (canvas != _frame && canvas != _nowhere)
            || !canvas.IsClipRect
            || !canvas.DeviceClipBounds.Contains(SKRectI.Create(_frameSize))
            || !onScreen.Contains(SKRect.Create(_frameSize.Width, _frameSize.Height))
        )
            return;

        Covers++;
        if (canvas != _frame)
            return;
        FrameCovers++;
        _isBlank = false;
    }

    /// <summary>
    /// Counts an upright area that a widget has painted opaquely, as an image that covers the frame is counted, if it
    /// is drawn plainly over the whole frame and within no clip that cuts it.
    /// </summary>
    /// <returns>Whether it covered the whole frame.</returns>
    internal bool NoteOpaque(SKRect area)
    {
        if (
            Ink.Opacity < 1
            || IsTurned
            || _canvas is not { } canvas
            || (canvas != _frame && canvas != _nowhere)
            || !canvas.IsClipRect
            || !canvas.DeviceClipBounds.Contains(SKRectI.Create(_frameSize))
            || !Inflated(area.Transformed(Transform)).Contains(SKRect.Create(_frameSize.Width, _frameSize.Height))
        )
            return false;

        Covers++;
        if (canvas == _frame)
            FrameCovers++;
        return true;

        // Laid out to the window's edges, a rectangle may stop short of them by a rounding error.
        static SKRect Inflated(SKRect rect)
        {
            rect.Inflate(EdgeSlack, EdgeSlack);
            return rect;
        }
    }

    /// <summary>
    /// Sends what is drawn from now on nowhere, where it only asks for its artwork, until <see cref="Reveal"/> is called
    /// as the unveiler is reached. The frame is a guess until then: <see cref="TakeBackGuess"/> undoes what it did.
    /// </summary>
    internal void Conceal(Widget unveiler)
    {
        if (_canvas is null || _canvas != _frame || _frameSize.Width <= 0 || _frameSize.Height <= 0)
            return;
        if (_nowhere is null || _nowhere.DeviceClipBounds.Size != _frameSize)
        {
            _nowhere?.Dispose();
            _nowhere = new SKNoDrawCanvas(_frameSize.Width, _frameSize.Height);
        }
        _nowhere.RestoreToCount(1);
        (_canvas, Unveiler, _isGuessing) = (_nowhere, unveiler, true);
    }

    /// <summary>Draws on the frame again, from the unveiler on.</summary>
    internal void Reveal()
    {
        if (IsConcealed)
            _canvas = _frame;
    }

    /// <summary>Puts each slot that the frame resolved back as it was, so that the frame can be drawn again afresh.</summary>
    internal void TakeBackGuess()
    {
        for (var i = _guessed.Count - 1; i >= 0; i--)
            _guessed[i].Slot.Restore(_guessed[i].Before);
        _guessed.Clear();
    }

    /// <summary>
    /// Turns a large soft image into a layer of half the frame's resolution, then stretches the layer over the frame:
    /// turning costs by the pixels that it fills, so this costs a quarter of turning it at full size, and with nothing
    /// sharp in it the result looks the same.
    /// </summary>
    /// <returns>Whether it was drawn; false for a frame without pixels.</returns>
    private bool DrawTurnedAtHalf(SKImage image, SKRect area, SKPaint paint)
    {
        var canvas = Canvas;
        var shown = SKRectI.Intersect(SKRectI.Ceiling(canvas.TotalMatrix.MapRect(area), true), canvas.DeviceClipBounds);
        if (shown.IsEmpty)
            return true;
        if (HalfLayer() is not { } layer)
            return false;

        // The crew turns it band by band, as on the frame, in rows a texel beyond those that will show.
        layer.Canvas.Clear(SKColors.Transparent);
        var rows = new SKRectI(0, Math.Max(shown.Top / 2 - 1, 0), layer.Canvas.DeviceClipBounds.Right, 0);
        rows.Bottom = Math.Min((shown.Bottom + 1) / 2 + 1, layer.Canvas.DeviceClipBounds.Bottom);
        _band = new Band(image, area, default, SKSamplingOptions.Default, _plain)
        {
            Matrix = canvas.TotalMatrix.PostConcat(SKMatrix.CreateScale(0.5f, 0.5f)),
            Rows = rows,
            IsClipRect = true,
        };
        if (layer.PeekPixels(_halfPixels) && _halfLanes.Cover(_halfPixels))
            Lanes.Crew.Run(Bands, _paintHalfBand);
        else
            for (var job = 0; job < Bands; job++)
                PaintBand(layer.Canvas, job);
        _band = default;

        using var half = layer.Snapshot();
        var transform = Transform;
        Transform = Matrix3x2.Identity;
        using (Clip(SKRect.Create(shown.Left, shown.Top, shown.Width, shown.Height)))
            DrawStretched(half, SKRect.Create(half.Width * 2, half.Height * 2), new(SKFilterMode.Linear), paint);
        Transform = transform;
        return true;
    }

    /// <summary>A layer of half the frame's size, kept from frame to frame; null for a frame without pixels.</summary>
    private SKSurface? HalfLayer()
    {
        var size = new SKSizeI((_frameSize.Width + 1) / 2, (_frameSize.Height + 1) / 2);
        if (size.Width <= 0 || size.Height <= 0)
            return null;
        if (_halfLayer is { } kept && kept.Canvas.DeviceClipBounds.Size == size)
            return kept;

        _halfLayer?.Dispose();
        return _halfLayer = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
    }

    /// <summary>Draws an artwork exactly where it lies, for a small thing that must move by less than a pixel.</summary>
    public void DrawBetweenPixels(RasterSlot slot, IArtwork artwork, SKRect area)
    {
        if (Resolve(slot, artwork, area.Size, area) is not { } raster)
            return;

        DrawSmoothed(raster, area);
    }

    /// <summary>
    /// What <see cref="DrawBetweenPixels"/> would draw, for drawing it later in the frame: the image, with its paint set
    /// on the one given. Null for nothing.
    /// </summary>
    internal SKImage? BetweenPixels(RasterSlot slot, IArtwork artwork, SKRect area, SKPaint paint)
    {
        if (Resolve(slot, artwork, area.Size, area) is not { } raster)
            return null;

        var (image, inked) = Inked(raster);
        (paint.Color, paint.ColorFilter, paint.IsAntialias) = (inked.Color, inked.ColorFilter, inked.IsAntialias);
        return image;
    }

    /// <summary>The pixels that an artwork has at a size, for use as a texture; null while it is being decoded.</summary>
    public SKImage? Render(RasterSlot slot, IArtwork artwork, SKSize size) =>
        Resolve(slot, artwork, size, SKRect.Create(size))?.Image;

    /// <summary>Draws one of many copies of an artwork, each under its own scale, from a single rendering.</summary>
    public void DrawShared(RasterSlot slot, IArtwork artwork, SKRect area)
    {
        var pixels = ToPixels(area.Size, new(Viewport.Scale));
        NoteGuess(slot);
        var raster = slot.Resolve(_cache, artwork, pixels, pixels, _exact, IsHidden);
        ArtAwaited += slot.IsAwaiting ? 1 : 0;
        if (raster is null || IsHidden)
            return;

        DrawSmoothed(raster, area);
    }

    /// <summary>Draws a picture with its borders at their natural size and its middle stretched.</summary>
    public void DrawSliced(RasterSlot slot, Picture picture, Insets borders, SKRect area)
    {
        if (Resolve(slot, picture, new(picture.Size.X, picture.Size.Y), area) is not { } raster)
            return;

        var scale = new Vector2(raster.Pixels.Width, raster.Pixels.Height) / picture.Size;
        var middle = new SKRect(
            borders.Left,
            borders.Top,
            picture.Size.X - borders.Right,
            picture.Size.Y - borders.Bottom
        );
        var toRaster = Matrix3x2.CreateScale(scale);
        var (image, paint) = Inked(raster);
        CanvasUnder(Matrix3x2.CreateScale(Vector2.One / scale) * Transform)
            .DrawImageNinePatch(
                image,
                SKRectI.Round(middle.Transformed(toRaster)),
                area.Transformed(toRaster),
                SKFilterMode.Linear,
                paint
            );
    }

    /// <summary>
    /// The rendering that drawing an artwork over an area would show, if it would show it unchanged from the frames
    /// before and with no colour changed; null otherwise.
    /// </summary>
    internal Raster? Settled(RasterSlot slot, IArtwork artwork, SKRect area) =>
        IsHidden || Recolouring.Of(Ink) != Recolouring.None
            ? null
            : slot.Settled(artwork, ToPixels(area.Size, PixelsPerUnit));

    /// <summary>Renders an artwork on a worker thread, at the size that it takes drawn upright over an area.</summary>
    internal Raster RenderAhead(IArtwork artwork, Vector2 area) =>
        _cache.GetAhead(artwork, ToPixels(new(area.X, area.Y), new(Viewport.Scale)));

    /// <summary>Covers the whole canvas with an image of its size, pixel for pixel, in place of the background.</summary>
    internal void Cover(SKImage image, SKPaint copy)
    {
        if (_canvas == _frame)
            _isBlank = false;
        CanvasUnder(Matrix3x2.Identity).DrawImage(image, 0, 0, SKSamplingOptions.Default, copy);
    }

    /// <summary>Limits drawing to an area until the result is disposed.</summary>
    public ClipScope Clip(SKRect area) => Clip(new ClipStep(null, area, Transform.ToSkia()));

    /// <summary>Limits drawing to a path until the result is disposed.</summary>
    public ClipScope Clip(SKPath path) => Clip(new ClipStep(path, default, Transform.ToSkia()));

    public void Dispose()
    {
        _cache.Dispose();
        _halfLanes.Dispose();
        _halfLayer?.Dispose();
        _halfPixels.Dispose();
        _nowhere?.Dispose();
        _plain.Dispose();
        _paint.Dispose();
        Lanes.Dispose();
        _framePixels.Dispose();
    }

    /// <param name="surface">The surface of the canvas, if it is known: several cores may then paint its pixels at once.</param>
    internal void BeginFrame(SKCanvas canvas, SKSurface? surface, bool exact, bool mayBeHeldBack, bool mayReuse)
    {
        (_canvas, _frame, _surface, _isBlank) = (canvas, canvas, surface, true);
        _frameSize = canvas.DeviceClipBounds.Size;
        _clips.Clear();
        (_exact, _mayBeHeldBack, _mayReuse, HasHole, Holes, ArtAwaited) = (exact, mayBeHeldBack, mayReuse, false, 0, 0);
        (Covers, FrameCovers, Coverer, Unveiler, _isGuessing) = (0, 0, null, null, false);
        _guessed.Clear();
        ImagesDrawnInBands = 0;
        _isSoftware = canvas.Context is null;
        (Transform, Ink) = (Matrix3x2.Identity, Ink.Plain);
    }

    internal void EndFrame()
    {
        Unblank();
        _canvas?.ResetMatrix();
        (_canvas, _frame, _surface) = (null, null, null);
        _cache.EndFrame();
    }

    // The bias keeps a rectangle that lies exactly between two pixels from flickering between them.
    private static float Snap(float pixel) => MathF.Floor(pixel + 0.49f);

    private static SKSizeI ToPixels(SKSize size, Vector2 scale) =>
        new(
            (int)Math.Clamp(Snap(size.Width * scale.X), 1, MaxRasterSide),
            (int)Math.Clamp(Snap(size.Height * scale.Y), 1, MaxRasterSide)
        );

    private static SKSizeI AtMost(SKSizeI pixels, SKSizeI? largest) =>
        largest is { } most ? new(Math.Min(pixels.Width, most.Width), Math.Min(pixels.Height, most.Height)) : pixels;

    /// <summary>What to draw over an area now, or null for nothing.</summary>
    /// <param name="largest">The most pixels to render the artwork at, whatever its size on screen.</param>
    private Raster? Resolve(RasterSlot slot, IArtwork artwork, SKSize size, SKRect area, SKSizeI? largest = null)
    {
        var atRest = AtMost(ToPixels(size, Vector2.Max(PixelsPerUnit, new(Viewport.Scale))), largest);
        var wanted = IsHidden ? atRest : AtMost(ToPixels(size, PixelsPerUnit), largest);
        NoteGuess(slot);
        var raster = slot.Resolve(_cache, artwork, wanted, atRest, _exact, IsHidden);
        ArtAwaited += slot.IsAwaiting ? 1 : 0;
        if (IsHidden || Canvas.QuickReject(area))
            return null;

        // The rest of a frame that nobody will see only needs to ask for its artwork.
        Holes += raster is null ? 1 : 0;
        HasHole |= raster is null;
        return HasHole && _mayBeHeldBack ? null : raster;
    }

    private void NoteGuess(RasterSlot slot)
    {
        if (_isGuessing)
            _guessed.Add((slot, slot.Save()));
    }

    private void DrawSmoothed(Raster raster, SKRect area)
    {
        var (image, paint) = Inked(raster);
        DrawStretched(image, area, new SKSamplingOptions(SKFilterMode.Linear), paint);
    }

    private void DrawStretched(SKImage image, SKRect area, SKSamplingOptions sampling, SKPaint paint)
    {
        var canvas = Canvas;
        if (!DrawInBands(canvas, new(image, area, default, sampling, paint)))
            canvas.DrawImage(image, area, sampling, paint);
    }

    /// <summary>
    /// Draws a large image in bands of rows, each under the canvas's matrix and within its clip. The crew paints them
    /// side by side, straight into the frame's pixels, where the frame's own raster canvas is clipped to a rectangle;
    /// otherwise this thread paints them in turn. A band that cuts a turned edge traces it a little otherwise than the
    /// whole would: drawn in the same bands either way, each pixel comes out the same.
    /// </summary>
    /// <returns>Whether it was drawn; false for an image too small to share out.</returns>
    private bool DrawInBands(SKCanvas canvas, Band band)
    {
        if (!_isSoftware)
            return false;

        var clip = canvas.DeviceClipBounds;
        var touched = SKRectI.Ceiling(
            canvas.TotalMatrix.MapRect(band.Area ?? SKRect.Create(band.At, band.Image.Info.Size)),
            true
        );
        var shown = SKRectI.Intersect(touched, clip);
        if (shown.Width * shown.Height < BandedPixels)
            return false;

        // A row more at either end, for smoothed edges; across, the bands span the clip.
        var rows = new SKRectI(
            clip.Left,
            Math.Max(shown.Top - 1, clip.Top),
            clip.Right,
            Math.Min(shown.Bottom + 1, clip.Bottom)
        );
        _band = band with { Matrix = canvas.TotalMatrix, Rows = rows, IsClipRect = canvas.IsClipRect };
        if (PeekFramePixels(_framePixels) && Lanes.Cover(_framePixels))
        {
            Lanes.Crew.Run(Bands, _paintBand);
            ImagesDrawnInBands++;
        }
        else
            for (var job = 0; job < Bands; job++)
                PaintBand(canvas, job);
        _band = default;
        return true;
    }

    private void PaintBand(SKCanvas canvas, int job)
    {
        var band = _band;
        var depth = canvas.Save();

        // A painter's own canvas takes on the frame's clips, which are more than its rectangle whenever one is a shape.
        if (canvas != _canvas && !band.IsClipRect)
            foreach (var step in _clips)
                step.Apply(canvas);
        canvas.ResetMatrix();
        var rows = band.Rows;
        canvas.ClipRect(
            new SKRect(
                rows.Left,
                rows.Top + rows.Height * job / Bands,
                rows.Right,
                rows.Top + rows.Height * (job + 1) / Bands
            )
        );
        var matrix = band.Matrix;
        canvas.SetMatrix(in matrix);
        if (band.Area is { } area)
            canvas.DrawImage(band.Image, area, band.Sampling, band.Paint);
        else
            canvas.DrawImage(band.Image, band.At.X, band.At.Y, SKSamplingOptions.Default, band.Paint);
        canvas.RestoreToCount(depth);
    }

    private (SKImage Image, SKPaint Paint) Inked(Raster raster)
    {
        // Until a recoloured copy is ready, the colours are filtered as they are drawn: slower, but only once the
        // frame has spent its allowance on making copies.
        var recolouring = Recolouring.Of(Ink);
        if (
            _isSoftware
            && recolouring != Recolouring.None
            && raster.Area > RecolourInAdvancePixels
            && _cache.GetRecoloured(raster, recolouring, waits: _exact) is var copy
            && (copy.IsReady || _exact)
        )
            (raster, recolouring) = (copy, Recolouring.None);
        return (raster.Image, _paint.For(Ink, Color.White, recolouring));
    }

    /// <summary>Fills the frame with the background before the first thing is drawn on it, unless that covers it whole.</summary>
    private void Unblank()
    {
        if (_isBlank && _canvas is not null && _canvas == _frame)
        {
            _isBlank = false;
            _canvas.Clear(Renderer.Background);
        }
    }

    private SKCanvas CanvasUnder(Matrix3x2 transform)
    {
        Unblank();
        var canvas = _canvas ?? throw new InvalidOperationException("No frame is being drawn.");
        var matrix = transform.ToSkia();
        canvas.SetMatrix(in matrix);
        return canvas;
    }

    private ClipScope Clip(ClipStep step)
    {
        var canvas = Canvas;
        var scope = new ClipScope(this, canvas);
        step.Apply(canvas);
        _clips.Add(step);
        return scope;
    }

    /// <summary>Ends a clip when disposed. The default value clips nothing.</summary>
    public readonly struct ClipScope : IDisposable
    {
        private readonly Painter? _painter;
        private readonly SKCanvas? _canvas;
        private readonly int _depth;
        private readonly int _clips;

        internal ClipScope(Painter painter, SKCanvas canvas) =>
            (_painter, _canvas, _depth, _clips) = (painter, canvas, canvas.Save(), painter._clips.Count);

        public void Dispose()
        {
            _canvas?.RestoreToCount(_depth);
            _painter?._clips.RemoveRange(_clips, _painter._clips.Count - _clips);
        }
    }

    /// <summary>One clip as it was set: a path, or else a rectangle, under a matrix.</summary>
    private readonly record struct ClipStep(SKPath? Path, SKRect Area, SKMatrix Matrix)
    {
        public void Apply(SKCanvas canvas)
        {
            var matrix = Matrix;
            canvas.SetMatrix(in matrix);
            if (Path is { } path)
                canvas.ClipPath(path, antialias: true);
            else
                canvas.ClipRect(Area);
        }
    }

    /// <summary>
    /// An image shared out in bands: stretched over an area, or put pixel for pixel at a point; and the rows that the
    /// bands share out, under the canvas's matrix.
    /// </summary>
    private readonly record struct Band(
        SKImage Image,
        SKRect? Area,
        SKPoint At,
        SKSamplingOptions Sampling,
        SKPaint Paint
    )
    {
        public SKMatrix Matrix { get; init; }
        public SKRectI Rows { get; init; }

        /// <summary>Whether the frame's clip is no more than a rectangle, which the rows already keep to.</summary>
        public bool IsClipRect { get; init; }
    }
}
