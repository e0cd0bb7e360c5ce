using System.Numerics;
using Tablorn.Game.Table;
using Tablorn.Game.Table.State;
using Tablorn.Physics.Tables;

namespace Tablorn.Drive.Levels;

/// <summary>A stroke that should pot one ball into one pocket.</summary>
/// <param name="Target">The ball's place in the layout.</param>
/// <param name="ToPocket">How far the ball has to run.</param>
public sealed record LevelShot(ClearShot Shot, int Target, float ToPocket);

/// <summary>The pots that a level's table offers as it stands, easiest first.</summary>
public static class LevelShots
{
    private const float MostPower = 40;
    private const float LeastPower = 4;
    private const double WidestCut = 80;
    private const int MostPots = 12;
    private const float Radius = TableGeometry.BallRadius;

    /// <summary>Each pot is tried at a power that suits its length, then softer and harder.</summary>
    private static readonly float[] PowerSteps = [1, 0.7f, 1.4f, 0.5f];

    /// <summary>Straight-in pots first, then wider cuts and longer runs, along lines that no other ball stands on.</summary>
    public static IEnumerable<LevelShot> Candidates(LevelTable table)
    {
        var cue = table.CueBall;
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
            let run = Vector2.Distance(ball.At, aim)
            let length = toGhost.Length() + run / (float)Math.Max(Math.Cos(cut * Math.PI / 180), 0.3)
            orderby cut + 8 * length
            select (toGhost, run, length, ball.id);

        foreach (var (toGhost, run, length, id) in pots.Take(MostPots))
        {
            var degrees = Math.Round(Math.Atan2(toGhost.Y, toGhost.X) * 180 / Math.PI, 3);
            foreach (var step in PowerSteps)
            {
                var power = Math.Clamp((float)Math.Round((4 + 2.2f * length) * step, 2), LeastPower, MostPower);
                yield return new LevelShot(new ClearShot(degrees, power), id, run);
            }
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
