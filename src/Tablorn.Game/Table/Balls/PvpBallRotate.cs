/*
 * Turns the ball by a fixed angle on each update, drawn once at the start.
 */
namespace Tablorn.Game.Table.Balls;

/// <summary>Keeps an ornamental ball tumbling.</summary>
public sealed class PvpBallRotate : Component
{
    private const float SlowestDegrees = 5;
    private const float FastestDegrees = 10;

    private float _step;

    protected override void OnStart() =>
        _step = float.DegreesToRadians(World.Random.Range(SlowestDegrees, FastestDegrees));

    /// <summary>
    /// The left factor turns about the parent's X axis, the right one about the ball's own Z axis;
    /// normalising keeps rounding errors from building up.
    /// </summary>
    protected override void OnUpdate() =>
        Node.Rotation = Quaternion.Normalize(
            Quaternion.CreateFromAxisAngle(-Vector3.UnitX, _step)
                * Node.Rotation
                * Quaternion.CreateFromAxisAngle(-Vector3.UnitZ, _step)
        );
}
