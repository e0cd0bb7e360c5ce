using System.Numerics;

namespace Tablorn.Engine.Bodies;

/// <summary>The first thing that a cast met.</summary>
/// <param name="Collider">What was met.</param>
/// <param name="Point">The place of the touch on its surface, in world space.</param>
/// <param name="Normal">The direction out of that surface.</param>
/// <param name="Distance">How far the cast's centre had gone.</param>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);
