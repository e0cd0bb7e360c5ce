using Tablorn.Drive.Levels;
using Tablorn.Engine;
using Tablorn.Game.App;
using Tablorn.Game.Table.Setup;
using Tablorn.Protocol;

namespace Tablorn.Bench;

/// <summary>
/// That every level has a recorded clear, and how often a computer player who aims like the level-3 opponent clears
/// each page of the map within its limits.
/// </summary>
internal sealed class LevelsBenchmark : IBenchmark
{
    private const int LevelCount = 60;
    private const int PageSize = 12;
    private const int Tries = 10;
    private const int MostStrokes = 60;
    private const double FramesASecond = 60;

    /// <summary>The level-3 opponent's aim errs by a tenth of a degree for each unit of the ball's run, up to this.</summary>
    private const float MostAimError = 1.2f;
    private const float AimErrorPerUnit = 0.1f;

    /// <summary>The seconds that a player takes to aim a stroke, before the balls roll.</summary>
    private const double AimSeconds = 4;

    public string Name => "levels";

    public IEnumerable<Figure> Run()
    {
        using var reader = new LevelTable(seed: 1);
        var assets = reader.World.Assets;
        yield return new(
            "recorded_clears",
            Enumerable.Range(1, LevelCount).Count(id => assets.HasText(LevelClear.Folder + id))
        );

        var layouts = Enumerable
            .Range(1, LevelCount)
            .Select(id => Json.Read<TableBaseModel>(assets.ReadText(GlobalConstant.LEVEL_CONFIG_PATH + id))!)
            .ToList();
        foreach (var (page, levels) in layouts.Chunk(PageSize).Select((levels, index) => (index + 1, levels)))
        {
            var cleared = levels.Sum(layout => Enumerable.Range(1, Tries).Count(seed => Clears(layout, seed)));
            yield return new($"clear_rate_page_{page}", (double)cleared / (levels.Length * Tries));
        }
    }

    /// <summary>One try at a level: the easiest pot each time, aimed with the opponent's error.</summary>
    private static bool Clears(TableBaseModel layout, int seed)
    {
        using var table = new LevelTable(seed);
        table.Load(layout);
        var chance = new Chance(seed);
        var frames = 0;
        table.Stepped += () => frames++;

        var level = LevelTable.Level;
        var seconds = 0.0;
        for (var stroke = 0; stroke < MostStrokes && !level.isGameOver; stroke++)
        {
            var pot = LevelShots.Candidates(table).FirstOrDefault();
            var shot = pot?.Shot ?? new ClearShot(chance.Range(-180f, 180f), 20);
            var error = Math.Min(MostAimError, (pot?.ToPocket ?? 0) * AimErrorPerUnit) * (chance.Happens(0.5) ? 1 : -1);
            frames = 0;
            table.Play(shot with { Degrees = shot.Degrees + error });
            seconds += AimSeconds + frames / FramesASecond;
        }

        var inTime = !level.IsCountDown || seconds <= level.curTimer;
        return level.gameResult == GlobalDef.kGameResult.kPWin && inTime;
    }
}
