using System.Diagnostics;
using Tablorn.Engine.Time;

namespace Tablorn.Desktop;

/// <summary>Turns the time that really passes into fixed frames, whatever the display's own rate.</summary>
internal sealed class FramePacer
{
    // After a longer stall the game carries on from where it was rather than racing to catch up.
    private const int MaxFramesAtOnce = 6;

    // A display that runs at about our rate sets the beat: counting its jitter would drop and double frames.
    private const double Jitter = 0.0005;

    private long _last = Stopwatch.GetTimestamp();
    private double _owed = Clock.FrameSeconds;

    /// <summary>Sleeps until at least one frame is due, and says how many are.</summary>
    public int WaitForFrames()
    {
        var elapsed = Lap();
        _owed += Math.Abs(elapsed - Clock.FrameSeconds) < Jitter ? Clock.FrameSeconds : elapsed;
        while (_owed < Clock.FrameSeconds)
        {
            SDL.SDL3.SDL_DelayNS((ulong)((Clock.FrameSeconds - _owed) * 1e9));
            _owed += Lap();
        }

        var frames = (int)(_owed / Clock.FrameSeconds);
        _owed -= frames * (double)Clock.FrameSeconds;
        return Math.Min(frames, MaxFramesAtOnce);
    }

    private double Lap()
    {
        var previous = _last;
        _last = Stopwatch.GetTimestamp();
        return Stopwatch.GetElapsedTime(previous, _last).TotalSeconds;
    }
}
