using System.Diagnostics;
using SkiaSharp;
using Tablorn.Engine;
using Tablorn.Engine.Hosting;
using Tablorn.Engine.Rendering;
using Tablorn.Engine.Time;
using Tablorn.Engine.Ui;

namespace Tablorn.Bench;

/// <summary>
/// Plays and draws frames as the raster window does, collecting where a frame has room as it does, and notes how long
/// each one takes.
/// </summary>
internal sealed class TimedWindow : IDisposable
{
    private static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(Clock.FrameSeconds);

    private readonly SKSurface _surface = SKSurface.Create(
        new SKImageInfo(Viewport.DesignWidth, Viewport.DesignHeight)
    );

    /// <summary>The time that each frame took, update and drawing, in milliseconds.</summary>
    public List<double> Frames { get; } = [];

    /// <summary>How long each frame of the game took to be fit to show, waiting for its artwork included.</summary>
    public List<double> Delays { get; } = [];

    /// <summary>While the window is minimised, frames are played and timed but not drawn.</summary>
    public bool IsMinimised { get; set; }

    /// <summary>Where each frame's make-up is noted, if anywhere.</summary>
    public FrameAnatomy? Anatomy { get; set; }

    public void Play(World world)
    {
        var renderer = world.Get<Renderer>();
        var collector = world.Get<SpareTimeCollector>();
        Anatomy?.BeginFrame();
        var start = Stopwatch.GetTimestamp();
        var frameStart = start;
        world.Step();
        var stepped = Stopwatch.GetTimestamp();
        while (true)
        {
            var laid = Stopwatch.GetTimestamp();
            // Through the surface, as the window draws: so several cores may paint into its pixels.
            if (!IsMinimised)
            {
                // The drawing lays the widgets out again, at little cost: only so is the layout timed apart.
                if (Anatomy is not null)
                {
                    world.Get<WidgetTree>().UpdateLayout();
                    laid = Stopwatch.GetTimestamp();
                }
                renderer.Draw(_surface);
                collector.TakeIfRoom(Stopwatch.GetElapsedTime(frameStart));
            }
            Frames.Add(Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);
            Anatomy?.EndFrame(stepped, laid);
            if (renderer.IsPresentable)
                break;
            SleepOut(frameStart);
            Anatomy?.BeginFrame();
            frameStart = Stopwatch.GetTimestamp();
        }
        Delays.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);

        // Work in the background gets the time that it has in a window. Without any, there is nothing to wait for.
        if (!world.Jobs.IsIdle)
            SleepOut(frameStart);
    }

    /// <summary>How long copying a whole frame takes here, the anchor of a frame's time.</summary>
    public double CopyMilliseconds() => FrameCopy.Milliseconds(_surface);

    public void Dispose() => _surface.Dispose();

    private static void SleepOut(long frameStart)
    {
        var rest = FrameLength - Stopwatch.GetElapsedTime(frameStart);
        if (rest > TimeSpan.Zero)
            Thread.Sleep(rest);
    }
}
