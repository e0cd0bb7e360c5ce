using Tablorn.Physics.Maths;
using Tablorn.Physics.Queries;

namespace Tablorn.Physics.Shapes;

/// <summary>
/// A fixed zone that reports the balls over it and stops none. Balls meet it as a circle in the table's plane, so one
/// that is sinking stays inside; casts meet it as a sphere.
/// </summary>
public sealed class Trigger : Shape
{
    public event Action<Ball>? Entered;

    /// <summary>Raised after every step, the first included, for each ball inside that is awake.</summary>
    public event Action<Ball>? Stayed;

    public event Action<Ball>? Exited;

    public Vec3 Centre { get; private set; }

    public double Radius { get; private set; }

    public void Place(Vec3 centre, double radius)
    {
        Centre = Finite.Require(centre);
        Radius = radius;
        Simulation?.ForgetClearances();
    }

    internal override void Cast(in SphereSweep sweep, ref CastHit nearest) =>
        CastAgainstSphere(Centre, Radius, sweep, ref nearest);

    internal void RaiseEntered(Ball ball) => Entered?.Invoke(ball);

    internal void RaiseStayed(Ball ball) => Stayed?.Invoke(ball);

    internal void RaiseExited(Ball ball) => Exited?.Invoke(ball);
}
