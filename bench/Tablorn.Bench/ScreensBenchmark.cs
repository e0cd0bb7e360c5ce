using Tablorn.Drive;
using Tablorn.Engine.Hosting;
using Tablorn.Game.App.Startup;

namespace Tablorn.Bench;

/// <summary>
/// A first launch that goes on to open every screen, in a process that has run nothing else: the longest frame on the
/// way to each, and the longest time on the way to each that the window kept an old frame up while artwork was rendered,
/// with the longest of each over all. Beside them stands
/// the time of copying a whole frame, taken at the end of the same run.
/// </summary>
internal sealed class ScreensBenchmark : IBenchmark
{
    /// <summary>Set, it has the make-up of each visit's frames written out.</summary>
    private const string AnatomyVariable = "TABLORN_FRAME_ANATOMY";

    public string Name => "screens";

    public IEnumerable<Figure> Run()
    {
        NativeHeap.ReturnFreedMemory();
        using var window = new TimedWindow();
        using var game = new GameDriver(new DriveOptions { Lockstep = false, PlayFrame = window.Play });

        // Until the intro shows, the process is still starting.
        game.Until(VideoPlayerScene.PanelName);
        window.Delays.Clear();
        // Asked for, each visit's frames are taken apart on the error stream.
        using var anatomy = Environment.GetEnvironmentVariable(AnatomyVariable) is null ? null : new FrameAnatomy();
        anatomy?.Watch(game.World);
        window.Anatomy = anatomy;

        var (longest, longestHeld) = (0d, 0d);
        foreach (var (name, visit) in new ScreenVisits(game, window).InOrder())
        {
            window.Frames.Clear();
            var held = window.Delays.Count;
            visit();
            var heldHere = window.Delays.Skip(held).Max();
            (longest, longestHeld) = (Math.Max(longest, window.Frames.Max()), Math.Max(longestHeld, heldHere));
            anatomy?.Report(name, Console.Error);
            yield return new($"open_ms_{name}", window.Frames.Max());
            yield return new($"hold_ms_{name}", heldHere);
        }
        yield return new("frame_copy_ms", window.CopyMilliseconds());
        yield return new("open_ms_max", longest);
        yield return new("hold_ms_max", longestHeld);
    }
}
