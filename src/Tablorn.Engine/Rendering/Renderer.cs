using System.Numerics;
using SkiaSharp;
using Tablorn.Engine.Rendering.Inks;
using Tablorn.Engine.Rendering.Rasters;
using Tablorn.Engine.Ui;

namespace Tablorn.Engine.Rendering;

/// <summary>Draws the world on a canvas the size of the <see cref="Viewport"/>: the stage, then the widgets.</summary>
public sealed class Renderer : IDisposable
{
    private const int MaxWithheldFrames = 30;

    /// <summary>What shows where nothing is drawn.</summary>
    internal static readonly SKColor Background = SKColors.Black;

    private readonly WidgetTree _widgets = World.Current.Get<WidgetTree>();
    private readonly Time.Clock _clock = World.Current.Clock;
    private readonly Painter _painter = new(Viewport.Current);
    private readonly List<(IArtwork Artwork, Func<Viewport, Vector2> Area)> _ahead = [];
    private readonly List<Raster> _renderedAhead = [];
    private readonly List<Widget> _treesAhead = [];
    private int _framesWithHole;
    private long _drawnFrame = -1;

    /// <summary>The widget whose picture covered the whole window in the last frame, and may well do so again.</summary>
    private Widget? _coverer;

    /// <summary>Whether the coverer said that it was opaque: once it no longer says so, it is not expected to cover.</summary>
    private bool _covererWasOpaque;

    public IStage? Stage { get; set; }

    /// <summary>Whether a frame may copy what held still in those before it; off, each draws everything afresh.</summary>
    internal bool ReusesStills { get; set; } = true;

    /// <summary>
    /// Whether what lies under a picture that covered the whole window in the frame before is only gone through, for
    /// its artwork, and not painted; off, everything is painted.
    /// </summary>
    internal bool SkipsCovered { get; set; } = true;

    /// <summary>
    /// False while some artwork of the last frame is still being rendered. A window does better to keep the frame
    /// before on show, and the world waiting, than to let parts pop in late.
    /// </summary>
    public bool IsPresentable => _framesWithHole is 0 or > MaxWithheldFrames;

    /// <summary>
    /// Has an artwork rendered on a worker thread before the frame that first shows it, so that no frame is held back
    /// for it then. It is asked for with the next frame, when the window's size is known.
    /// </summary>
    /// <param name="area">The size on the canvas over which it will be drawn upright, in a viewport.</param>
    public void RenderAhead(IArtwork artwork, Func<Viewport, Vector2> area) => _ahead.Add((artwork, area));

    /// <summary>
    /// Whether the frames are being shown: the last one played was drawn, other than whole for a picture. A game driven
    /// without a window is drawn only when asked.
    /// </summary>
    public bool IsShowing => _drawnFrame >= 0 && _drawnFrame >= _clock.Frame - 1;

    /// <summary>
    /// Has the artwork of a tree that has not come to life yet rendered behind the next frame, at the sizes that its
    /// last layout gave it, so that the frame which first shows it finds that art ready. Nothing of it is drawn.
    /// </summary>
    public void RenderAhead(Widget tree) => _treesAhead.Add(tree);

    /// <summary>How many images the last frame had drawn in bands on several cores.</summary>
    internal int ImagesDrawnInBands => _painter.ImagesDrawnInBands;

    /// <summary>How many artworks, shown or hidden, the last frame found still being rendered.</summary>
    internal int ArtAwaited => _painter.ArtAwaited;

    /// <summary>Whether what was asked to be rendered ahead, up to the last frame, is ready.</summary>
    internal bool HasRenderedAhead => _renderedAhead.TrueForAll(raster => raster.IsReady);

    /// <param name="complete">Waits for every picture at its exact size, as a screenshot needs.</param>
    public void Draw(SKCanvas canvas, bool complete = false) => Draw(canvas, surface: null, complete);

    /// <summary>Draws on the processor, straight into a surface's pixels, which lets several cores paint the balls at once.</summary>
    /// <param name="complete">Waits for every picture at its exact size, as a screenshot needs.</param>
    public void Draw(SKSurface surface, bool complete = false) => Draw(surface.Canvas, surface, complete);

    private void Draw(SKCanvas canvas, SKSurface? surface, bool complete)
    {
        _renderedAhead.RemoveAll(raster => raster.IsReady);
        foreach (var (artwork, area) in _ahead)
            _renderedAhead.Add(_painter.RenderAhead(artwork, area(_painter.Viewport)));
        _ahead.Clear();
        if (!complete)
            _drawnFrame = _clock.Frame;
        _widgets.UpdateLayout();
        var unveiler =
            SkipsCovered && _coverer is { IsLive: true } coverer && (coverer.IsOpaque || !_covererWasOpaque)
                ? coverer
                : null;
        if (!DrawFrame(canvas, surface, complete, unveiler))
        {
            // The picture did not cover what was left unpainted beneath it: the frame is drawn again, whole.
            _painter.TakeBackGuess();
            DrawFrame(canvas, surface, complete, unveiler: null);
        }
        _coverer = _painter.Coverer;
        _covererWasOpaque = _coverer?.IsOpaque == true;
        AskForTreesAhead();
        _painter.EndFrame();
        _framesWithHole = _painter.HasHole ? _framesWithHole + 1 : 0;
    }

    /// <param name="unveiler">
    /// The widget expected to cover the whole frame with a picture, before which nothing is painted; null for none.
    /// </param>
    /// <returns>False where the frame was left with parts unpainted that no picture covered.</returns>
    private bool DrawFrame(SKCanvas canvas, SKSurface? surface, bool complete, Widget? unveiler)
    {
        _painter.BeginFrame(
            canvas,
            surface,
            complete,
            mayBeHeldBack: _framesWithHole < MaxWithheldFrames,
            mayReuse: ReusesStills
        );
        if (unveiler is not null)
            _painter.Conceal(unveiler);
        Stage?.Draw(_painter);
        _widgets.Draw(_painter);
        return !_painter.IsGuess || _painter.FrameCovers > 0;
    }

    /// <summary>
    /// Goes through each tree as a drawing does, fully faded, where a painter only asks for the artwork; and onto a
    /// canvas that keeps nothing, should a part draw there all the same.
    /// </summary>
    private void AskForTreesAhead()
    {
        if (_treesAhead.Count == 0)
            return;

        var size = _painter.Viewport.PixelSize;
        using var nowhere = new SKNoDrawCanvas((int)size.X, (int)size.Y);
        var frame = _painter.Target;
        _painter.Target = nowhere;
        foreach (var tree in _treesAhead)
            if (!tree.IsLive)
                tree.DrawTree(_painter, tree.ToPixels, Ink.Plain with { Alpha = 0 });
        _painter.Target = frame;
        _treesAhead.Clear();
    }

    /// <summary>Draws a complete frame and encodes it as a PNG file.</summary>
    public byte[] CapturePng()
    {
        var size = _painter.Viewport.PixelSize;
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        Draw(surface.Canvas, complete: true);
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2));
        return png?.ToArray() ?? throw new InvalidOperationException("The frame could not be encoded.");
    }

    public void Dispose() => _painter.Dispose();
}
