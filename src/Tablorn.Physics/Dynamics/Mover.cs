using Tablorn.Physics.Maths;
using Tablorn.Physics.Shapes;

namespace Tablorn.Physics.Dynamics;

/// <summary>Carries the balls through a step from one impact to the next, so that nothing passes through anything.</summary>
internal sealed class Mover(Simulation simulation, ContactLog log)
{
    /// <summary>A jam that needs more impacts than this loses the rest of its step rather than its order.</summary>
    private const int MaxImpacts = 64;

    /// <summary>Slower approaches are rounding, not impacts.</summary>
    private const double MinClosing = 1e-7;

    private readonly ClusterSolver _clusters = new(simulation, log);

    public void Move(double dt)
    {
        for (var impacts = 0; impacts < MaxImpacts; impacts++)
        {
            var next = FindNextImpact(dt);
            Advance(next.Time);
            if (next.Ball is null)
                return;

            dt -= next.Time;
            Resolve(next.Ball, next);
        }
    }

    private Impact FindNextImpact(double limit)
    {
        var next = new Impact(limit, null, null, 0);
        var balls = simulation.BallSpan;
        foreach (var ball in balls)
        {
            if (ball.IsSleeping)
                continue;

            // Of two balls that meet, the faster covers at least half the gap, so each need look only that far.
            var sight = ball.Radius + 2 * ball.Motion.Length * limit;
            foreach (var other in balls)
            {
                var reach = sight + other.Radius;
                if ((ball.Centre - other.Centre).LengthSquared <= reach * reach && other != ball)
                    LookForBall(ball, other, ref next);
            }
            LookForCushion(ball, ref next);
        }
        return next;
    }

    private void LookForBall(Ball ball, Ball other, ref Impact next)
    {
        var reach = ball.Radius + other.Radius;
        var time = Sweep.TimeToReach(ball.Centre - other.Centre, ball.Motion - other.Motion, reach, MinClosing);
        if (time < next.Time && simulation.CanMeet(ball, other))
            next = new Impact(time, ball, other, 0);
    }

    private void LookForCushion(Ball ball, ref Impact next)
    {
        var travel = ball.Motion.Length * next.Time;
        if (travel < ball.CushionClearance)
            return;

        ball.CushionClearance = double.PositiveInfinity;
        foreach (var cushion in simulation.CushionSpan)
        {
            var clearance = cushion.DistanceTo(ball.Centre) - ball.Radius;
            ball.CushionClearance = Math.Min(ball.CushionClearance, clearance);
            if (clearance > travel || !simulation.LayersMeet(ball, cushion))
                continue;

            for (var i = 0; i < cushion.Segments.Length; i++)
            {
                var time = cushion.Segments[i].TimeOfImpact(ball.Centre, ball.Motion, ball.Radius, MinClosing);
                if (time < next.Time)
                    next = new Impact(time, ball, cushion, i);
            }
        }
    }

    private void Advance(double time)
    {
        foreach (var ball in simulation.BallSpan)
        {
            if (ball.IsSleeping)
                continue;
            var travel = ball.Motion.Length * time;
            ball.Centre += ball.Motion * time;
            ball.CushionClearance -= travel;
            ball.TriggerClearance -= travel;
        }
    }

    private void Resolve(Ball ball, in Impact impact)
    {
        switch (impact.Other)
        {
            case Cushion cushion:
                var normal = (ball.Centre - cushion.Segments[impact.Segment].ClosestPoint(ball.Centre)).Unit;
                log.Add(Impacts.Bounce(ball, cushion, normal, simulation.Settings));
                break;
            case Ball other when !_clusters.TrySolve(ball, other):
                log.Add(Impacts.Collide(ball, other, simulation.Settings));
                break;
        }
    }

    private readonly record struct Impact(double Time, Ball? Ball, Shape? Other, int Segment);
}
