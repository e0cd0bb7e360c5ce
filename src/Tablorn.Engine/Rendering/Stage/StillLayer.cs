using System.Numerics;
using SkiaSharp;

namespace Tablorn.Engine.Rendering.Stage;

/// <summary>
/// The pictures at the back of the stage that stay as they are from frame to frame, the room and the table, drawn once
/// and then copied. The copy is the very pixels that drawing them would give, since the layer starts as the frame does
/// and draws them in the same way; a picture that changes is drawn afresh, and the layer rebuilt once it holds still.
/// </summary>
internal sealed class StillLayer : IDisposable
{
    private const int SettleFrames = 4;

    /// <summary>The pictures that end a layer cover at least this share of the window.</summary>
    private const int LargeShare = 16;

    private readonly List<StillPicture> _held = [];
    private readonly List<StillPicture> _lastFrame = [];
    private readonly List<StillPicture> _now = [];

    /// <summary>For each of the pictures of the last frame, for how many frames it and all before it have been alike.</summary>
    private readonly List<int> _alikeFor = [];
    private readonly SKPaint _copy = new() { BlendMode = SKBlendMode.Src };
    private SKSizeI _size;
    private SKSurface? _surface;
    private SKImage? _image;

    /// <summary>How many visuals the layer holds, for a test to see that it is used.</summary>
    internal int Count => _held.Count;

    /// <summary>Draws the still visuals at the start of the list, from the layer where it can.</summary>
    /// <returns>How many of the list it drew.</returns>
    public int Draw(Painter painter, StageView view, List<(Visual Visual, float Depth)> backToFront, Matrix3x2 toPixels)
    {
        if (!painter.MayReuse || !Fits(painter.Target!))
            return 0;

        FindStill(painter, backToFront, toPixels);
        var settled = CountSettled();
        var held = CommonStart(_now, _held) == _held.Count ? _held.Count : 0;

        // The layer grows as more of the pictures above it come to rest, as a table's do over a backdrop already held.
        if (settled > held)
            held = Build(painter, view, toPixels, settled);
        if (held == 0)
            return 0;

        painter.Cover(_image!, _copy);
        for (var i = 0; i < held; i++)
            _held[i].Slot.Keep(painter.Cache);
        return held;
    }

    public void Dispose()
    {
        Forget();
        _copy.Dispose();
    }

    /// <summary>
    /// Counts the pictures at the start that are worth a layer: they have held still for some frames, and the last is
    /// a large one.
    /// </summary>
    private int CountSettled()
    {
        var alike = CommonStart(_now, _lastFrame);
        _alikeFor.RemoveRange(alike, _alikeFor.Count - alike);
        for (var i = 0; i < alike; i++)
            _alikeFor[i]++;
        while (_alikeFor.Count < _now.Count)
            _alikeFor.Add(0);
        _lastFrame.Clear();
        _lastFrame.AddRange(_now);

        var settled = 0;
        while (settled < _alikeFor.Count && _alikeFor[settled] >= SettleFrames)
            settled++;

        // A small picture saves less than rebuilding the layer costs when it moves, as a ball's shadow soon does.
        var least = _size.Width * _size.Height / LargeShare;
        while (settled > 0 && _now[settled - 1].Raster.Area < least)
            settled--;
        return settled;
    }

    private static int CommonStart(List<StillPicture> a, List<StillPicture> b)
    {
        var count = Math.Min(a.Count, b.Count);
        for (var i = 0; i < count; i++)
            if (a[i] != b[i])
                return i;
        return count;
    }

    /// <summary>
    /// Whether the layer can stand in for the canvas: it is made of the canvas's size, in the colours of a raster
    /// window, which any target of eight bits to a channel copies unchanged.
    /// </summary>
    private bool Fits(SKCanvas canvas)
    {
        var size = canvas.DeviceClipBounds.Size;
        if (size == _size)
            return _surface is not null;

        Forget();
        _size = size;
        _surface =
            size.Width > 0 && size.Height > 0 ? SKSurface.Create(new SKImageInfo(size.Width, size.Height)) : null;
        return _surface is not null;
    }

    private void Forget()
    {
        _held.Clear();
        _lastFrame.Clear();
        _alikeFor.Clear();
        _image?.Dispose();
        _surface?.Dispose();
        (_image, _surface) = (null, null);
    }

    private void FindStill(Painter painter, List<(Visual Visual, float Depth)> backToFront, Matrix3x2 toPixels)
    {
        _now.Clear();
        foreach (var (visual, _) in backToFront)
        {
            if (visual.WorldClip is not null)
                return;
            painter.Ink = StageView.InkOf(visual);
            painter.Transform = visual.DrawingToWorld * toPixels;
            if (!StageView.Shows(painter) || visual.Still(painter) is not { } still)
                return;
            _now.Add(still);
        }
    }

    /// <summary>Draws the first of the still visuals into the layer, as the frame starts and the stage draws them.</summary>
    private int Build(Painter painter, StageView view, Matrix3x2 toPixels, int count)
    {
        var frame = painter.Target;
        painter.Target = _surface!.Canvas;
        _surface.Canvas.Clear(Renderer.Background);
        _held.Clear();
        try
        {
            for (var i = 0; i < count; i++)
            {
                var visual = _now[i].Visual;
                painter.Ink = StageView.InkOf(visual);
                painter.Transform = visual.DrawingToWorld * toPixels;
                visual.Draw(painter, view);
            }
            for (var i = 0; i < count; i++)
                _held.Add(_now[i]);
        }
        finally
        {
            painter.Target = frame;
        }
        _image?.Dispose();
        _image = _surface.Snapshot();
        return count;
    }
}
