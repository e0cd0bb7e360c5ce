/*
 * Fills a line with points on a circle slightly smaller than the ball. AimGuide calls init before
 * it uses Radius, which is zero until then, to size the fill and trim its lines.
 */
using Tablorn.Game.Table.State;

namespace Tablorn.Game.Table.Cues;

/// <summary>Bends a line into the outline of the ghost ball.</summary>
public sealed class CircleLineRenderer : Component
{
    private const float BallShare = 0.85f;
    private const float RadiusWithoutBall = 0.15f;

    public int segments { get; init; } = 30;

    public float Radius { get; private set; }

    public void init(Line line)
    {
        var ballRadius = GameController.instance.ballRadius;
        Radius = ballRadius == 0 ? RadiusWithoutBall : BallShare * ballRadius;
        line.Points.Clear();
        // The inclusive bound gives 31 points for 30 segments; the last lands back on the first
        // and closes the outline.
        for (var i = 0; i <= segments; i++)
        {
            var (sin, cos) = float.SinCos(i * MathF.Tau / segments);
            line.Points.Add(new Vector3(sin, cos, 0) * Radius);
        }
    }
}
