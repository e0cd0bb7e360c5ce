using Tablorn.Game.Table.State;

namespace Tablorn.Drive.Levels;

/// <summary>The ways into a level that tests and tours take.</summary>
public static class LevelJourneys
{
    private const double MapSeconds = 20;
    private const double TableSeconds = 60;

    /// <summary>From the home screen, opens the level map.</summary>
    public static void OpenLevelMap(this GameDriver game)
    {
        game.Tap("soloBtn");
        game.Until("pveMapList", MapSeconds);
    }

    /// <summary>On the level map, starts a level through its start dialog, and waits until its table is ready.</summary>
    public static void StartLevel(this GameDriver game, int level)
    {
        game.Tap($"level{level}");
        game.Until("startBtn");
        game.Tap("startBtn");
        game.Until("powerBar", TableSeconds);
        game.Until(
            () => PVEController.instance.LevelId == level && GameController.instance.CueBall is not null,
            "the level's table"
        );
        game.Wait(1);
    }
}
