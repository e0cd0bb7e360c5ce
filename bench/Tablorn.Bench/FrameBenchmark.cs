using System.Diagnostics;
using System.Runtime;
using SkiaSharp;
using Tablorn.Drive;
using Tablorn.Drive.Playing;
using Tablorn.Engine.Rendering;
using Tablorn.Game.Table.State;

namespace Tablorn.Bench;

/// <summary>The cost of a frame, updated and drawn on raster, while a break rolls under the match screen.</summary>
internal sealed class FrameBenchmark : IBenchmark
{
    private const int Breaks = 5;

    /// <summary>What the renderer calls the threads that help it paint a frame.</summary>
    private const string Painters = "Painter";

    /// <summary>A second of aiming: the frames before a break find what holds still on the table.</summary>
    private const int AimFrames = 60;

    private static readonly SKImageInfo Window = new(Viewport.DesignWidth, Viewport.DesignHeight);

    public string Name => "frame";

    public IEnumerable<Figure> Run()
    {
        using var surface = SKSurface.Create(Window);

        // The first break only gives the compiler time to optimise.
        PlayBreak(surface, seed: 0);
        var breaks = Enumerable.Range(1, Breaks).Select(seed => PlayBreak(surface, seed)).ToList();
        var frames = breaks.SelectMany(played => played.Frames).ToList();
        var painters = breaks.Aggregate(TimeSpan.Zero, (sum, played) => sum + played.Painters);
        var played = breaks.Sum(each => each.Frames.Count + 1);

        yield return new("frame_ms_p99", frames.Select(frame => frame.Milliseconds).Percentile(99));
        yield return new("frame_ratio", frames.Average(frame => frame.Milliseconds) / FrameCopy.Milliseconds(surface));
        yield return new("frame_bytes", frames.Average(frame => frame.Bytes));
        if (frames.TrueForAll(frame => frame.Processor is not null))
        {
            var processor = frames.Select(frame => frame.Processor!.Value.TotalMilliseconds).ToList();
            yield return new("frame_processor_ms_p99", processor.Percentile(99));
            yield return new("frame_processor_ms_mean", processor.Average());
        }
        yield return new("frame_painters_ms_mean", painters.TotalMilliseconds / played);
        yield return new("frame_collections", frames.Sum(frame => frame.Collections));
        yield return new("frame_compiled_methods", frames.Sum(frame => frame.Compiled));

        ReplayFrames.OfBreak(surface, seed: 0);
        var replayed = Enumerable.Range(1, Breaks).SelectMany(seed => ReplayFrames.OfBreak(surface, seed)).ToList();
        yield return new("replay_frame_ms_p99", replayed.Select(frame => frame.Milliseconds).Percentile(99));
        yield return new("replay_frame_bytes", replayed.Average(frame => frame.Bytes));
    }

    /// <returns>
    /// The frames of the break but its last, and the processor time that the renderer's helpers spent on all of them.
    /// </returns>
    private static (List<Frame> Frames, TimeSpan Painters) PlayBreak(SKSurface surface, int seed)
    {
        using var game = new GameDriver(new DriveOptions { Seed = seed });
        game.ReachOwnBreak();

        // In play the table has been on screen for a while by now, and its pictures are decoded.
        var renderer = game.World.Get<Renderer>();
        renderer.Draw(surface, complete: true);
        for (var i = 0; i < AimFrames; i++)
        {
            game.Step();
            renderer.Draw(surface);
        }
        game.Shoot(TableHands.FullPower);

        List<Frame> frames = [];
        var painters = ProcessorTime.OfThreads(Painters);
        while (PVPController.instance.isFirstPole)
        {
            var (collections, compiled) = (GC.CollectionCount(0), JitInfo.GetCompiledMethodCount());
            var processor = ProcessorTime.OfThisThread();
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            game.Step();
            renderer.Draw(surface);
            var milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            frames.Add(
                new(milliseconds, GC.GetAllocatedBytesForCurrentThread() - bytes)
                {
                    Processor = ProcessorTime.OfThisThread() - processor,
                    Collections = GC.CollectionCount(0) - collections,
                    Compiled = JitInfo.GetCompiledMethodCount() - compiled,
                }
            );
        }

        // The last frame judges the shot and begins the next turn: the balls no longer roll.
        return (frames[..^1], ProcessorTime.OfThreads(Painters) - painters);
    }

    /// <param name="Milliseconds">From the start of the frame's update to the end of its drawing.</param>
    /// <param name="Bytes">Allocated on the drawing thread.</param>
    private readonly record struct Frame(double Milliseconds, long Bytes)
    {
        /// <summary>The drawing thread's own processor time, where the system tells it.</summary>
        public TimeSpan? Processor { get; init; }

        /// <summary>Collections of any generation, which pause every thread, on whatever thread they began.</summary>
        public int Collections { get; init; }

        /// <summary>Methods compiled or compiled again, by any thread.</summary>
        public long Compiled { get; init; }
    }
}
