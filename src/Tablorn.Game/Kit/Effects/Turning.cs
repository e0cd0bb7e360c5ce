/*
 * Steps a node's angle each frame by its share of a turn.
 */
namespace Tablorn.Game.Kit.Effects;

/// <summary>Turns its node clockwise without end.</summary>
public sealed class Turning(float secondsPerTurn) : Component
{
    private const float FullTurn = 360;

    /// <summary>
    /// At 40 seconds per turn, a 0.1 s frame takes off 0.9 degrees.
    /// </summary>
    protected override void OnUpdate() =>
        Node.Angle = (Node.Angle - FullTurn * World.Clock.DeltaIn(TimeMode.Unscaled) / secondsPerTurn) % FullTurn;
}
