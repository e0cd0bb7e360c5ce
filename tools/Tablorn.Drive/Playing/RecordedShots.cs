using System.Numerics;
using Tablorn.Drive.Levels;
using Tablorn.Drive.LuckyShot;
using Tablorn.Engine;
using Tablorn.Game.Table.State;
using Tablorn.Protocol;
using static Tablorn.Game.App.GlobalDef;

namespace Tablorn.Drive.Playing;

/// <summary>A kind of table whose strokes are recorded in the game's assets, beside its layouts.</summary>
public interface IRecordedTable
{
    /// <summary>The recorded stroke for the table as it stands, or null when no table of this kind is running.</summary>
    ClearShot? NextShot(World world);
}

/// <summary>Plays the running table's recorded stroke, as the player would: the aiming wheel, then the power bar.</summary>
public static class RecordedShots
{
    private static readonly IRecordedTable[] Tables = [new LuckyShotStrokes()];

    public static void Solve(this GameDriver game)
    {
        game.UntilCanShoot();
        var shot =
            Tables.Select(table => table.NextShot(game.World)).FirstOrDefault(shot => shot is not null)
            ?? throw game.Failure("No table with a recorded stroke is running.");
        var cueBall = game.Cue().Ball.WorldPosition;
        game.AimAt(cueBall + new Vector3(shot.Direction() * 2, 0));
        game.Shoot(shot.Power);
    }

    /// <summary>The lucky shot's stroke for the layout that its table was laid out with.</summary>
    private sealed class LuckyShotStrokes : IRecordedTable
    {
        public ClearShot? NextShot(World world)
        {
            if (GameController.instance.battleModelType != kBattleModelType.kLuckyShot)
                return null;
            var text = world.Assets.ReadText(LuckyShotRecord.Folder + LuckyShotController.instance.layoutNumber);
            return text is null ? null : Json.Read<LuckyShotRecord>(text)?.Shot;
        }
    }
}
