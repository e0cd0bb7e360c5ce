using System.Numerics;
using Tablorn.Physics.Maths;
using Tablorn.Physics.Shapes;

namespace Tablorn.Engine.Bodies;

/// <summary>A fixed wall of endless height along any outline.</summary>
public sealed class CushionCollider : Collider
{
    private readonly Cushion _cushion = new();

    /// <summary>The wall's corners in the node's own space.</summary>
    public required IReadOnlyList<Vector2> Outline { get; init; }

    /// <summary>Whether the wall returns from the last corner to the first.</summary>
    public bool Closed { get; init; }

    internal override Shape Shape => _cushion;

    private protected override void Place(Placement placement) =>
        _cushion.SetOutline([.. Outline.Select(point => ((Vec3)Node.ToWorld(new Vector3(point, 0))).Flat)], Closed);
}
