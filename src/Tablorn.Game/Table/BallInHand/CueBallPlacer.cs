using Tablorn.Game.App;
using Tablorn.Game.Table.Balls;
using Tablorn.Game.Table.State;
using Tablorn.Physics;
using Tablorn.Physics.Tables;

namespace Tablorn.Game.Table.BallInHand;

/// <summary>The geometry of moving the cue ball by hand: it stays on the cloth and never lands on another ball.</summary>
public sealed class CueBallPlacer(BallScript ball)
{
    private const float WallGap = 0.02f;
    private const float PushRadii = 2.05f;
    private const float SpotClearRadii = 2.2f;

    private static readonly LayerMask _probeLayerMask = LayerMask.Of(TableLayers.GamePlay, TableLayers.PotBumper);

    /// <summary>A world point inside the cushions, from which the ball must be in sight.</summary>
    public Vector3 Origin { get; set; }

    /// <summary>Whether a ball that is held back by a wall still follows the pointer across the table.</summary>
    public bool SlidesAlongWalls { get; set; }

    /// <summary>
    /// Whether a cushion that stops the ball becomes the origin of the rest of the drag, so that the ball can be led
    /// round a ball or a corner that stands between it and the pointer.
    /// </summary>
    public bool RestartsAtCushions { get; set; }

    public bool IsOnAnotherBall => BallUnder(ball.Node.WorldPosition) is not null;

    private static float Radius => GameController.instance.ballRadius;

    /// <summary>The origin for a match: behind the head string for the break, and the table's middle after it.</summary>
    public static Vector3 MatchOrigin(bool isBreak) => TableSpace.OnBed(new(isBreak ? -3.65f : 0, 0.5f));

    /// <summary>Moves the ball to a world point, or as near to it as the cushions, pockets and head string allow.</summary>
    public void MoveToward(Vector3 pointer)
    {
        var target = pointer with { Z = Origin.Z };
        var direction = TableSpace.Direction(Origin, target);
        if (
            direction != Vector3.Zero
            && PhysicsWorld.Current.SphereCast(
                Origin,
                Radius,
                direction,
                Vector3.Distance(Origin, target),
                _probeLayerMask,
                out var hit
            )
        )
        {
            var stop = Origin + direction * Math.Max(0, hit.Distance - WallGap);
            target = SlidesAlongWalls ? Slide(stop, pointer.Y) : stop;
            if (RestartsAtCushions && hit.Collider.Node.Tag == TagConstants.BUMPER)
                Origin = hit.Point + TableSpace.Direction(hit.Point, target) * 3 * Radius;
        }

        ball.Node.WorldPosition = target;
    }

    /// <summary>Moves a ball that was let go over others past them, toward the origin.</summary>
    public void checkCross()
    {
        if (BallUnder(ball.Node.WorldPosition) is not { } obstacle)
            return;

        var direction = TableSpace.Direction(obstacle, Origin);
        var step = (direction == Vector3.Zero ? -Vector3.UnitX : direction) * PushRadii * Radius;
        var spot = obstacle + step;
        while (BallUnder(spot) is { } next)
            spot = next + step;
        ball.Node.WorldPosition = spot;
    }

    /// <summary>Brings the ball into play on a spot under the node "Balls", or on the first free one toward the head.</summary>
    public void PutOn(Vector2 spot) =>
        ball.Respot(
            FreeSpot.Find(
                spot,
                -Vector2.UnitX,
                SpotClearRadii,
                GameController.instance.ObjectBalls.Select(other => other.Node)
            )
        );

    private static Vector3? BallUnder(Vector3 point) =>
        GameController
            .instance.ObjectBalls.FirstOrDefault(other =>
                Vector3.Distance(other.Node.WorldPosition, point) < 2 * Radius
            )
            ?.Node.WorldPosition;

    // Sliding into a corner would leave the ball in the pocket's mouth, to drop at the first touch.
    private static Vector3 Slide(Vector3 stop, float pointerY)
    {
        var table = TableGeometry.Standard;
        var reach = table.HalfSize.Y - Radius;
        var slid = stop with { Y = Math.Clamp(pointerY, TableSpace.Centre.Y - reach, TableSpace.Centre.Y + reach) };
        var fromCentre = slid.AsVector2() - TableSpace.Centre;
        return table.Pockets.Any(pocket =>
            Vector2.Distance(pocket.Centre, fromCentre) < pocket.SlowRadius + Radius + WallGap
        )
            ? stop
            : slid;
    }
}
