using System.Numerics;

namespace Tablorn.Engine.Bodies;

/// <summary>An impact, as one of its two colliders sees it.</summary>
/// <param name="Other">What was touched.</param>
/// <param name="Point">Where they touched, in world space.</param>
/// <param name="Impulse">What the collider that is told received.</param>
/// <param name="Speed">How fast the two were closing.</param>
public readonly record struct Collision(Collider Other, Vector3 Point, Vector3 Impulse, float Speed);
