using System.Numerics;
using Tablorn.Drive.Levels;
using Tablorn.Drive.LuckyShot;
using Tablorn.Game.Ai;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.Table;
using Tablorn.Game.Table.State;
using Tablorn.Protocol;
using static Tablorn.Game.App.GlobalDef;

namespace Tablorn.Drive.Playing;

/// <summary>A kind of table whose game the driver can play with recorded strokes.</summary>
public interface IRecordedTable
{
    /// <summary>Whether the running table is of this kind.</summary>
    bool IsRunning { get; }

    /// <summary>Whether the record has done its part: the game is over, or the one stroke asked for is played.</summary>
    bool IsDone { get; }

    /// <summary>The recorded stroke to play now, or null when the record has none left.</summary>
    ClearShot? NextShot();
}

/// <summary>A level, which plays its recorded clear from its first stroke.</summary>
public sealed class RecordedLevel(GameDriver game) : IRecordedTable
{
    private LevelClear? _clear;

    private static PVEController Level => PVEController.instance;

    public bool IsRunning => GameController.instance.battleModelType == kBattleModelType.kPve;

    public bool IsDone => GameController.instance.getIsGameOver();

    public ClearShot? NextShot()
    {
        _clear ??= Json.Read<LevelClear>(game.World.Assets.ReadText(LevelClear.Folder + Level.LevelId));
        return _clear?.Shots.ElementAtOrDefault(Level.shotCount);
    }
}

/// <summary>The lucky shot, which plays the recorded centre-ring stroke of the layout on its table, once.</summary>
public sealed class RecordedLuckyShot(GameDriver game) : IRecordedTable
{
    private bool _isPlayed;

    public bool IsRunning => GameController.instance.battleModelType == kBattleModelType.kLuckyShot;

    public bool IsDone => _isPlayed;

    public ClearShot? NextShot()
    {
        _isPlayed = true;
        var text = game.World.Assets.ReadText(LuckyShotRecord.Folder + LuckyShotController.instance.layoutNumber);
        return text is null ? null : Json.Read<LuckyShotRecord>(text)?.Shot;
    }
}

/// <summary>Plays the running table's recorded strokes, aimed as the computer aims, until its record is done.</summary>
public static class RecordedShots
{
    private const double LongestStrokeSeconds = 120;

    public static void Solve(this GameDriver game)
    {
        game.World.MakeCurrent();
        IRecordedTable[] kinds = [new RecordedLevel(game), new RecordedLuckyShot(game)];
        var table =
            kinds.FirstOrDefault(kind => kind.IsRunning) ?? throw game.Failure("No table with a record is running.");
        while (!table.IsDone)
        {
            game.Until(() => game.CanShoot() || table.IsDone, "the cue", LongestStrokeSeconds);
            if (table.IsDone)
                break;
            var shot = table.NextShot() ?? throw game.Failure("The record has no stroke left, and the game goes on.");
            Aim(shot);
            game.Shoot(shot.Power);
            game.Until(() => !game.CanShoot(), "the stroke");
        }
        game.Step();
    }

    /// <summary>Points the cue as the computer does, exactly; the stroke itself goes through the power bar.</summary>
    private static void Aim(ClearShot shot)
    {
        var cue = GameController.instance.CueBall!.Node.WorldPosition.AsVector2();
        CueOrders.PointAt(TableSpace.OnBed(cue + shot.Direction() * 2));
        Facade.Send(NoticeType.CUE_CHANGE_HIT_POINT, Vector3.Zero);
    }
}
