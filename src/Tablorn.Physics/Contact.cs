using Tablorn.Physics.Maths;
using Tablorn.Physics.Shapes;

namespace Tablorn.Physics;

/// <summary>An impact, as one of its two shapes sees it.</summary>
/// <param name="Other">What was touched.</param>
/// <param name="Point">Where they touched.</param>
/// <param name="Impulse">What the shape that is told received.</param>
/// <param name="Speed">How fast the two were closing.</param>
public readonly record struct Contact(Shape Other, Vec3 Point, Vec2 Impulse, double Speed);
