using System.Diagnostics;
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

    /// <summary>A second of aiming: the frames before a break find what holds still on the table.</summary>
    private const int AimFrames = 60;

    private static readonly SKImageInfo Window = new(Viewport.DesignWidth, Viewport.DesignHeight);

    public string Name => "frame";

    public IEnumerable<Figure> Run()
    {
        using var surface = SKSurface.Create(Window);

        // The first break only gives the compiler time to optimise.
        PlayBreak(surface, seed: 0);
        var frames = Enumerable.Range(1, Breaks).SelectMany(seed => PlayBreak(surface, seed)).ToList();

        yield return new("frame_ms_p99", frames.Select(frame => frame.Milliseconds).Percentile(99));
        yield return new("frame_ratio", frames.Average(frame => frame.Milliseconds) / FrameCopy.Milliseconds(surface));
        yield return new("frame_bytes", frames.Average(frame => frame.Bytes));

        ReplayFrames.OfBreak(surface, seed: 0);
        var replayed = Enumerable.Range(1, Breaks).SelectMany(seed => ReplayFrames.OfBreak(surface, seed)).ToList();
        yield return new("replay_frame_ms_p99", replayed.Select(frame => frame.Milliseconds).Percentile(99));
        yield return new("replay_frame_bytes", replayed.Average(frame => frame.Bytes));
    }

    private static List<Frame> PlayBreak(SKSurface surface, int seed)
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
        while (PVPController.instance.isFirstPole)
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            game.Step();
            renderer.Draw(surface);
            frames.Add(
                new(Stopwatch.GetElapsedTime(start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - bytes)
            );
        }

        // The last frame judges the shot and begins the next turn: the balls no longer roll.
        return frames[..^1];
    }

    private readonly record struct Frame(double Milliseconds, long Bytes);
}
