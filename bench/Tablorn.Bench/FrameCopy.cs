using System.Diagnostics;
using SkiaSharp;

namespace Tablorn.Bench;

/// <summary>The anchor of the drawing benchmarks: copying a whole frame onto a surface, as a memory copy does.</summary>
internal static class FrameCopy
{
    private const int Copies = 500;

    /// <summary>How long one copy of the surface's frame onto itself takes, in milliseconds.</summary>
    public static double Milliseconds(SKSurface surface)
    {
        using var screen = surface.Snapshot();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < Copies; i++)
            surface.Canvas.DrawImage(screen, 0, 0, SKSamplingOptions.Default);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds / Copies;
    }
}
