using Tablorn.Physics;

namespace Tablorn.Game.Ai.Search;

/// <summary>The answer of a line test.</summary>
/// <param name="obstacle">The first thing touched; none when the way is clear.</param>
/// <param name="direction">The direction that was tested.</param>
/// <param name="distance">How far the test got before the touch; 0 without one.</param>
/// <param name="Point">The place of the touch.</param>
public readonly record struct SimpleObstacle(Node? obstacle, Vector3 direction, float distance, Vector3 Point)
{
    /// <summary>Sweeps a sphere, or with no radius a ray, across the table.</summary>
    public static SimpleObstacle Find(Vector3 from, Vector3 direction, float radius, float reach, LayerMask layers) =>
        PhysicsWorld.Current.SphereCast(from, radius, direction, reach, layers, out var hit)
            ? new SimpleObstacle(hit.Collider.Node, direction, hit.Distance, hit.Point)
            : new SimpleObstacle(null, direction, 0, Vector3.Zero);
}
