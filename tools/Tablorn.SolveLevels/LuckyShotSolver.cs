using System.Numerics;
using Tablorn.Drive.Levels;
using Tablorn.Drive.LuckyShot;
using Tablorn.Game.Table.LuckyShot;
using Tablorn.Game.Table.Setup;
using Tablorn.Physics.Tables;

namespace Tablorn.SolveLevels;

/// <summary>
/// Finds a stroke that stops a lucky-shot layout's shot ball in the centre ring, on the game's own table and rings, and
/// that still lands in a ring when the aim varies within the player's reach.
/// </summary>
internal sealed class LuckyShotSolver(int seed, TableBaseModel layout)
{
    private const float LeastPower = 1;
    private const float MostPower = 40;
    private const double AimVariation = 0.1;
    private const int PowerSteps = 8;
    private const float ScanStep = 0.5f;
    private const int AimSteps = 8;

    /// <summary>How near the centre the search aims, well inside the centre ring.</summary>
    private const float Margin = 0.25f;

    private const double DegreesStep = 0.05;
    private static readonly float ShotBallRadius = TableGeometry.BallRadius;

    public int ShotsTried { get; private set; }

    /// <returns>The stroke, or null when the search finds none.</returns>
    public ClearShot? Solve()
    {
        var (cue, ball, rings) = Places();
        var toRings = Vector2.Normalize(rings - ball);
        var ghost = ball - toRings * 2 * ShotBallRadius;
        var degrees = Math.Round(Math.Atan2(ghost.Y - cue.Y, ghost.X - cue.X) * 180 / Math.PI, 3);

        for (var step = 0; step < AimSteps; step++)
        {
            var (power, stop) = PowerFor(degrees, rings, toRings);
            if (stop is not { } rest)
                return null;

            var shot = new ClearShot(degrees, power);
            if (Vector2.Distance(rest, rings) < Margin && IsRobust(shot))
                return shot;

            // Turn the aim by how much a small turn moves the stop sideways.
            var sideways = Cross(toRings, rest - rings);
            var (_, nudged) = Play(shot with { Degrees = degrees + DegreesStep });
            if (nudged is not { } moved)
                return null;
            var perDegree = (Cross(toRings, moved - rings) - sideways) / DegreesStep;
            if (Math.Abs(perDegree) < 1e-3)
                return null;
            degrees = Math.Round(degrees - sideways / perDegree, 3);
        }
        return null;
    }

    /// <summary>
    /// Raises the power until the shot ball first runs past the rings, then halves the last step until it stops at
    /// them. A harder stroke may bring it back off a cushion, so only the first crossing counts.
    /// </summary>
    private (float Power, Vector2? Stop) PowerFor(double degrees, Vector2 rings, Vector2 toRings)
    {
        var least = LeastPower;
        for (var power = LeastPower; power <= MostPower; power += ScanStep)
        {
            if (Along(degrees, power, rings, toRings).Along <= 0)
            {
                least = power;
                continue;
            }

            var most = power;
            for (var step = 0; step < PowerSteps; step++)
            {
                var middle = (float)Math.Round((least + most) / 2, 2);
                if (Along(degrees, middle, rings, toRings).Along > 0)
                    most = middle;
                else
                    least = middle;
            }
            var (near, far) = (Along(degrees, least, rings, toRings), Along(degrees, most, rings, toRings));
            return Miss(near.Stop, rings) < Miss(far.Stop, rings) ? (least, near.Stop) : (most, far.Stop);
        }
        return (MostPower, null);
    }

    /// <summary>How far past the rings the shot ball stops, along its line; a ball down a pocket went too far.</summary>
    private (float Along, Vector2? Stop) Along(double degrees, float power, Vector2 rings, Vector2 toRings)
    {
        var (_, stop) = Play(new ClearShot(degrees, power));
        return (stop is { } rest ? Vector2.Dot(rest - rings, toRings) : float.MaxValue, stop);
    }

    private static float Miss(Vector2? stop, Vector2 rings) =>
        stop is { } rest ? Vector2.Distance(rest, rings) : float.MaxValue;

    private bool IsRobust(ClearShot shot) =>
        new[] { -AimVariation, AimVariation }.All(turn =>
            LuckyShotUtils.IsWon(Play(shot with { Degrees = shot.Degrees + turn }).Result)
        );

    /// <returns>The rings' result, and where the shot ball stopped unless it went down a pocket.</returns>
    private (int Result, Vector2? Stop) Play(ClearShot shot)
    {
        ShotsTried++;
        using var table = new LuckyShotTable(seed);
        table.Load(layout);
        var result = table.Play(shot);
        var ball = LuckyShotTable.Lucky.shotBall!;
        return (result, ball.Active ? ball.WorldPosition.AsVector2() : null);
    }

    private (Vector2 Cue, Vector2 Ball, Vector2 Rings) Places()
    {
        using var table = new LuckyShotTable(seed);
        table.Load(layout);
        return (table.CueBall, table.ShotBall!.Value, table.Rings);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
