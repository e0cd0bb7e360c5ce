using Tablorn.Drive;
using Tablorn.Drive.Monkeying;
using Tablorn.Drive.Playing;
using Tablorn.Server;

namespace Tablorn.Bench;

/// <summary>
/// Whether one game can open every screen and then play match after match, shot by shot, without a fault and without
/// its heap growing.
/// </summary>
internal sealed class SoakBenchmark : IBenchmark
{
    private const int Matches = 20;

    /// <summary>By the end of this match, all that is loaded once has been.</summary>
    private const int SettledIn = 3;

    /// <summary>Enough to lose every match.</summary>
    private const int Coins = 5000;

    public string Name => "soak";

    public IEnumerable<Figure> Run()
    {
        using var game = new GameDriver();
        var screens = new ScreenVisits(game).InOrder();
        var faults = screens.Count(screen =>
            !Tries(() =>
            {
                screen.Visit();
                game.Draw();
            })
        );
        game.WalkHome();
        game.Grant(Grant.Coins, Coins);

        var played = 0;
        var heaps = new List<long>();
        for (var match = 0; match < Matches; match++)
        {
            played += TryMatch(game) ? 1 : 0;
            game.WalkHome();
            heaps.Add(GC.GetTotalMemory(forceFullCollection: true));
        }

        yield return new("screens", screens.Length - faults);
        yield return new("matches", played);
        yield return new("errors", faults + Matches - played);
        yield return new("heap_growth_ratio", (double)heaps[^1] / heaps[SettledIn - 1]);
    }

    /// <summary>Plays from the home screen to the result. Each screen is drawn, so that the pictures' caches count.</summary>
    private static bool TryMatch(GameDriver game) =>
        Tries(() =>
        {
            game.Draw();
            game.EnterClub();
            game.UntilMatchBegins();
            game.Draw();
            game.Play();
            game.Until("headline");
            game.Draw();
        });

    private static bool Tries(Action run)
    {
        try
        {
            run();
            return true;
        }
        catch (DriveException error)
        {
            Console.Error.WriteLine(error.Message);
            return false;
        }
    }
}
