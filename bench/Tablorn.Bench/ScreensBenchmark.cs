using Tablorn.Drive;
using Tablorn.Engine.Hosting;
using Tablorn.Engine.Input;
using Tablorn.Game.Backend.Startup;
using Tablorn.Server;

namespace Tablorn.Bench;

/// <summary>
/// A first launch that goes on to open every screen, in a process that has run nothing else: the longest frame on the
/// way to each, and the longest time that the window kept an old frame up while artwork was rendered.
/// </summary>
internal sealed class ScreensBenchmark : IBenchmark
{
    private const double OpeningSeconds = 1.3;
    private const double ResultSeconds = 5;
    private const int OpenEverywhere = 20;

    public string Name => "screens";

    public IEnumerable<Figure> Run()
    {
        NativeHeap.ReturnFreedMemory();
        using var window = new TimedWindow();
        using var game = new GameDriver(new DriveOptions { Lockstep = false, PlayFrame = window.Play });

        // Until the intro shows, the process is still starting.
        game.Until(VideoPlayerScene.PanelName);
        window.Delays.Clear();

        var longest = 0d;
        foreach (var (name, visit) in Visits(game))
        {
            window.Frames.Clear();
            visit();
            longest = Math.Max(longest, window.Frames.Max());
            yield return new($"open_ms_{name}", window.Frames.Max());
        }
        yield return new("open_ms_max", longest);
        yield return new("hold_ms_max", window.Delays.Max());
    }

    private static (string Name, Action Visit)[] Visits(GameDriver game)
    {
        return
        [
            ("home", game.ReachHome),
            ("unlock", () => game.Grant(Grant.Level, OpenEverywhere)),
            ("settings", () => Enter("settingsBtn", "guideBtn")),
            ("help", () => Peek("guideBtn", Target.Text("Earning"))),
            ("page", () => Peek("termsBtn", Target.Text("Fair play"))),
            ("back", Back),
            ("festival", () => Peek("festivalBtn", "playBtn")),
            ("championships", () => Peek("champBtn", "playBtn")),
            ("clubs", () => Enter("eightBallBtn", "playBtn")),
            ("matchmaking", () => Enter("playBtn", "pot")),
            ("match", () => game.UntilMatchBegins()),
            ("table_menu", () => Peek("menuBtn", "leaveBtn")),
            ("result", () => Finish()),
        ];

        void Enter(Target button, Target landmark)
        {
            game.Tap(button);
            game.Until(landmark);
            game.Wait(OpeningSeconds);
        }

        void Peek(Target button, Target landmark)
        {
            Enter(button, landmark);
            Back();
        }

        void Finish()
        {
            game.EndMatch(won: true);
            game.Wait(ResultSeconds);
        }

        void Back()
        {
            game.Press(Key.Escape);
            game.Wait(OpeningSeconds);
        }
    }
}
