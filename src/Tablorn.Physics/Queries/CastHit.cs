using Tablorn.Physics.Maths;
using Tablorn.Physics.Shapes;

namespace Tablorn.Physics.Queries;

/// <summary>The first thing that a cast met.</summary>
/// <param name="Shape">What was met; none when the way was clear.</param>
/// <param name="Point">The place of the touch, on that shape's surface.</param>
/// <param name="Normal">The direction out of that surface.</param>
/// <param name="Distance">How far the cast's centre had gone.</param>
public readonly record struct CastHit(Shape? Shape, Vec3 Point, Vec3 Normal, double Distance);
