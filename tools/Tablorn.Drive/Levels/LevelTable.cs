using System.Numerics;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.Backend.Saving;
using Tablorn.Game.Table.Play;
using Tablorn.Game.Table.Setup;
using Tablorn.Game.Table.Shots;
using Tablorn.Game.Table.State;

namespace Tablorn.Drive.Levels;

/// <summary>The game's own level table, rules and scoring, with no screen or server round them.</summary>
public sealed class LevelTable : ShellDriver
{
    private const int LongestShotSeconds = 60;
    private const double SettleSeconds = 0.5;

    public LevelTable(int seed)
        : base(seed) => Facade.Instance.RegisterProxy(new BaseProxy());

    public static PVEController Level => PVEController.instance;

    /// <summary>Lays out a level afresh.</summary>
    public GamePlayScript Load(TableBaseModel layout)
    {
        Facade.Send(RemoveGamePlayCommand.REMOVE_GAME_PLAY);
        Step();

        GamePlayScript? table = null;
        TableLoader.Level(layout, loaded: null, ready: script => table = script);
        Until(
            () => table is not null && GameController.instance.CueBall is not null,
            "the level's table",
            LongestShotSeconds
        );
        Wait(SettleSeconds);
        return table!;
    }

    /// <summary>Plays a recorded clear from the start.</summary>
    /// <returns>The balls that each stroke potted.</returns>
    public List<IReadOnlyList<int>> Replay(TableBaseModel layout, LevelClear clear)
    {
        Load(layout);
        return [.. clear.Shots.TakeWhile(_ => !Level.isGameOver).Select(Play)];
    }

    /// <summary>The stars of the attempt as it stands, by its final score's share of the full score.</summary>
    public static int Stars() => PVEController.getLevelStars(Level.getTotalScore() / (float)Level.getFullScore());

    public Vector2 CueBall => GameController.instance.CueBall!.Node.WorldPosition.AsVector2();

    /// <summary>Plays a stroke as the computer does, and waits until the rules have judged it.</summary>
    /// <returns>The balls that it potted, by their place in the layout; 0 is the cue ball.</returns>
    public IReadOnlyList<int> Play(ClearShot shot)
    {
        var record = PVEOnceBowData.Current;
        var potted = record.enterBall;
        shot.Strike(CueBall);
        Until(
            () =>
            {
                ThrowOnFault();
                return !ReferenceEquals(PVEOnceBowData.Current, record);
            },
            "the stroke to be judged",
            LongestShotSeconds
        );
        return [.. potted];
    }
}
