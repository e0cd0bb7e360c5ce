using System.Numerics;

namespace Tablorn.Physics.Tables;

/// <summary>One pocket of a table.</summary>
/// <param name="Centre">The centre of the zone that catches a ball and of the one in which it drops.</param>
/// <param name="SlowRadius">The radius of the zone that catches it.</param>
/// <param name="AimPoint">Where to send a ball in order to pot it.</param>
/// <param name="Mouth">The two jaws, anticlockwise round the table.</param>
public sealed record PocketGeometry(Vector2 Centre, float SlowRadius, Vector2 AimPoint, IReadOnlyList<Vector2> Mouth)
{
    public float DropRadius { get; init; } = 0.05f;

    /// <summary>The size of the marker at the aim point. At a side pocket it lies wholly behind the rail.</summary>
    public float AimRadius { get; init; } = 0.05f;
}
