using Tablorn.Physics.Maths;
using Tablorn.Physics.Shapes;

namespace Tablorn.Physics.Tables;

/// <summary>A table with working pockets and no scene around it, for playing shots out at full speed.</summary>
public sealed class PoolTable
{
    private const int RackRows = 5;

    /// <summary>In radii. The balls of a row touch; the rows stand slightly apart.</summary>
    private const double RowSpacing = 1.8;

    private readonly List<Ball> _potted = new(16);

    public PoolTable(TableGeometry geometry, PhysicsSettings? settings = null)
    {
        Simulation = new Simulation(settings);
        Cushion.SetOutline([.. geometry.Outline.Select(point => (Vec2)point)], closed: true);
        Simulation.Add(Cushion);
        foreach (var pocket in geometry.Pockets)
        {
            AddZone(pocket, pocket.SlowRadius).Stayed += ball => ball.FallInto(pocket.Centre);
            AddZone(pocket, pocket.DropRadius).Entered += Pot;
        }
    }

    public Simulation Simulation { get; }

    public Cushion Cushion { get; } = new();

    /// <summary>The balls that have dropped, in order.</summary>
    public IReadOnlyList<Ball> Potted => _potted;

    public Ball AddBall(Vec2 position)
    {
        var ball = new Ball { Position = position.WithZ(0) };
        Simulation.Add(ball);
        return ball;
    }

    /// <summary>Racks fifteen balls in a triangle that opens toward +x.</summary>
    public void AddRack(Vec2 apex)
    {
        const double radius = TableGeometry.BallRadius;
        for (var row = 0; row < RackRows; row++)
        for (var place = 0; place <= row; place++)
            AddBall(apex + new Vec2(row * RowSpacing, 2 * place - row) * radius);
    }

    /// <summary>Steps until every ball sleeps or <paramref name="maxSeconds"/> are up, and returns the game time taken.</summary>
    public double RunToRest(double maxSeconds = 60)
    {
        var steps = 0;
        for (; !Simulation.IsAtRest && steps * Simulation.StepSeconds < maxSeconds; steps++)
            Simulation.Step();
        return steps * Simulation.StepSeconds;
    }

    private Trigger AddZone(PocketGeometry pocket, double radius)
    {
        var zone = new Trigger();
        zone.Place(((Vec2)pocket.Centre).WithZ(-TableGeometry.BallRadius), radius);
        Simulation.Add(zone);
        return zone;
    }

    private void Pot(Ball ball)
    {
        Simulation.Remove(ball);
        _potted.Add(ball);
    }
}
