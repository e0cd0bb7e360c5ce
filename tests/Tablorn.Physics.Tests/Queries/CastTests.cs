using Tablorn.Physics.Maths;
using Tablorn.Physics.Shapes;
using Tablorn.Physics.Tables;

namespace Tablorn.Physics.Tests.Queries;

public sealed class CastTests
{
    private const double R = TableGeometry.BallRadius;
    private const double Rail = 2.7 - R;

    private readonly PoolTable _table = new(TableGeometry.Standard);

    [Theory]
    [InlineData(0, 0, -R, R, 0, typeof(Ball), 2 - 2 * R)]
    [InlineData(0, 0, -R, 0, 0, typeof(Ball), 2 - R)]
    [InlineData(0, 0.2, -R, 0, 0, typeof(Cushion), 5.4)] // A ray slips past what a sphere would meet.
    [InlineData(0, 0, -1.8, R, 0, typeof(Cushion), 5.4 - R)] // Over the ball.
    [InlineData(1.9, 0, -R, R, 0, typeof(Cushion), 3.5 - R)] // Out of a ball that it overlaps.
    [InlineData(2 - 2 * R, 0, -R, R, 0, typeof(Ball), 0)] // Into a ball that it touches.
    [InlineData(1, Rail, -R, R, -90, typeof(Cushion), 2 * Rail)] // Away from a cushion that it touches.
    [InlineData(-2, Rail, -R, R, 0, typeof(Trigger), 7.176)] // Along the rail, past the side pocket.
    public void A_cast_meets_the_first_shape_in_its_way(
        double x,
        double y,
        double z,
        double radius,
        double degrees,
        Type met,
        double distance
    )
    {
        _table.AddBall(new Vec2(2, 0));
        var (origin, direction) = (new Vec3(x, y, z), Vec2.FromDegrees(degrees).WithZ(0));

        var hit = _table.Simulation.Cast(origin, radius, direction, 15, LayerMask.All);

        Assert.IsType(met, hit.Shape);
        Assert.Equal(distance, hit.Distance, 1e-3);
        Assert.Equal(0, (hit.Point + hit.Normal * radius - origin - direction * hit.Distance).Length, 1e-6);
    }

    [Theory]
    [InlineData(10, 10, true)]
    [InlineData(9, 10, false)]
    [InlineData(10, 4, false)]
    public void A_cast_sees_only_its_layers_and_no_further_than_asked(int layer, double reach, bool sees)
    {
        _table.AddBall(new Vec2(2, 0)).Layer = 10;

        var hit = _table.Simulation.Cast(new Vec3(2.3, 0, -5), R, new Vec3(0, 0, 1), reach, LayerMask.Of(layer));

        Assert.Equal(sees, hit.Shape is Ball);
    }
}
