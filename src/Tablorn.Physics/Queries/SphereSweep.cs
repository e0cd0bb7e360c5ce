using Tablorn.Physics.Maths;

namespace Tablorn.Physics.Queries;

/// <summary>A sphere on its way along a unit direction; with no radius, a ray.</summary>
internal readonly record struct SphereSweep(Vec3 Origin, double Radius, Vec3 Direction)
{
    /// <summary>A touch at a shallower angle than this sine is no hit, so that a cast can run along a rail.</summary>
    public const double Graze = 1e-4;

    /// <summary>Positions come from single-precision scenes: this much overlap still counts as touching.</summary>
    private const double Skin = 1e-4;

    /// <summary>Whether the sweep begins inside a surface that lies at this distance from its origin.</summary>
    public bool StartsInside(double distanceToSurface) => distanceToSurface < Radius - Skin;
}
