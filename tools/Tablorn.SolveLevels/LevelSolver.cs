using Tablorn.Drive.Levels;
using Tablorn.Game.App;
using Tablorn.Game.Table.Setup;

namespace Tablorn.SolveLevels;

/// <summary>
/// Finds, stroke by stroke, shots that pot a ball on the game's own level table, keeping only those that still pot it
/// however the aim and the power vary within the player's reach.
/// </summary>
internal sealed class LevelSolver(int seed, TableBaseModel layout) : IDisposable
{
    private LevelTable _table = new(seed);
    private bool _isFresh;

    private const double AimVariation = 0.1;
    private const float PowerVariation = 0.02f;
    private const int Branches = 5;
    private const int Budget = 1500;

    public int ShotsTried { get; private set; }

    /// <returns>The strokes that clear the level, or null when the search finds none within its budget.</returns>
    public List<ClearShot>? Solve() => Search([]);

    /// <summary>Depth first: the easiest robust strokes first, and another of them when the first leads nowhere.</summary>
    private List<ClearShot>? Search(List<ClearShot> clear)
    {
        ReplayTo(clear);
        if (LevelTable.Level.isGameOver)
            return LevelTable.Level.gameResult == GlobalDef.kGameResult.kPWin ? clear : null;

        var tried = 0;
        foreach (var candidate in LevelShots.Candidates(_table).ToList())
        {
            if (tried == Branches || ShotsTried > Budget)
                break;
            if (!IsRobust(clear, candidate))
                continue;

            tried++;
            if (Search([.. clear, candidate.Shot]) is { } found)
                return found;
        }
        return null;
    }

    public void Dispose() => _table.Dispose();

    /// <summary>Plays the strokes from the start, on a world of its own, so that nothing of an earlier try remains.</summary>
    private void ReplayTo(IEnumerable<ClearShot> shots)
    {
        _table.Dispose();
        _table = new LevelTable(seed);
        _table.Load(layout);
        foreach (var shot in shots)
            _table.Play(shot);
        _isFresh = true;
    }

    private bool IsRobust(List<ClearShot> before, LevelShot candidate)
    {
        var (shot, target, _) = candidate;
        ClearShot[] variants =
        [
            shot,
            shot with
            {
                Degrees = shot.Degrees - AimVariation,
            },
            shot with
            {
                Degrees = shot.Degrees + AimVariation,
            },
            shot with
            {
                Power = shot.Power * (1 - PowerVariation),
            },
            shot with
            {
                Power = shot.Power * (1 + PowerVariation),
            },
        ];
        foreach (var variant in variants)
        {
            if (!_isFresh)
                ReplayTo(before);
            _isFresh = false;
            ShotsTried++;
            var potted = _table.Play(variant);
            if (!potted.Contains(target) || potted.Contains(0))
                return false;
        }
        return true;
    }
}
