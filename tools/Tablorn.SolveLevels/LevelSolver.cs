using System.Numerics;
using Tablorn.Drive.Levels;
using Tablorn.Game.App;
using Tablorn.Game.Table;
using Tablorn.Game.Table.Setup;
using Tablorn.Game.Table.State;
using Tablorn.Physics.Tables;

namespace Tablorn.SolveLevels;

/// <summary>
/// Finds, stroke by stroke, shots that pot a ball on the game's own level table, keeping only those that still pot it
/// however the aim and the power vary within the player's reach.
/// </summary>
internal sealed class LevelSolver(int seed, TableBaseModel layout) : IDisposable
{
    private LevelTable _table = new(seed);
    private bool _isFresh;

    private const float MostPower = 40;
    private const float LeastPower = 4;
    private const double AimVariation = 0.1;
    private const float PowerVariation = 0.02f;
    private const double WidestCut = 80;
    private const int MostCandidates = 48;
    private const int Branches = 3;
    private const int Budget = 1500;
    private const float Radius = TableGeometry.BallRadius;

    private static readonly float[] PowerSteps = [1, 0.7f, 1.4f, 0.5f];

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
        foreach (var candidate in Candidates().ToList())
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

    private bool IsRobust(List<ClearShot> before, (ClearShot Shot, int Target) candidate)
    {
        var (shot, target) = candidate;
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

    /// <summary>Straight-in pots first, then wider cuts, each at a power that suits its length.</summary>
    private IEnumerable<(ClearShot Shot, int Target)> Candidates()
    {
        var cue = _table.CueBall;
        var balls = GameController
            .instance.ObjectBalls.Select(ball => (ball.ballInfo.id, At: ball.Node.WorldPosition.AsVector2()))
            .ToList();
        var pots =
            from ball in balls
            from pocket in TableGeometry.Standard.Pockets
            let aim = pocket.AimPoint + TableSpace.Centre
            let toPocket = Vector2.Normalize(aim - ball.At)
            let ghost = ball.At - toPocket * 2 * Radius
            let toGhost = ghost - cue
            let cut = Degrees(toGhost, toPocket)
            where cut <= WidestCut
            where IsClear(cue, ghost, balls, ball.id) && IsClear(ball.At, aim, balls, ball.id)
            let length = toGhost.Length()
                + Vector2.Distance(ball.At, aim) / (float)Math.Max(Math.Cos(cut * Math.PI / 180), 0.3)
            orderby cut + 8 * length
            select (ghost, toGhost, length, ball.id);

        foreach (var (_, toGhost, length, id) in pots.Take(MostCandidates / PowerSteps.Length))
        {
            var degrees = Math.Atan2(toGhost.Y, toGhost.X) * 180 / Math.PI;
            foreach (var step in PowerSteps)
                yield return (
                    new ClearShot(
                        Math.Round(degrees, 3),
                        Math.Clamp((float)Math.Round((4 + 2.2f * length) * step, 2), LeastPower, MostPower)
                    ),
                    id
                );
        }
    }

    /// <summary>Whether a ball can roll from one point to another without touching any ball but the one it aims at.</summary>
    private static bool IsClear(Vector2 from, Vector2 to, List<(int id, Vector2 At)> balls, int target)
    {
        var along = to - from;
        return balls
            .Where(ball => ball.id != target)
            .All(ball =>
            {
                var share = Math.Clamp(Vector2.Dot(ball.At - from, along) / along.LengthSquared(), 0, 1);
                return Vector2.Distance(ball.At, from + share * along) >= 2 * Radius;
            });
    }

    private static double Degrees(Vector2 a, Vector2 b) =>
        Math.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(a), b), -1, 1)) * 180 / Math.PI;
}
