using Tablorn.Physics.Shapes;

namespace Tablorn.Physics.Dynamics;

/// <summary>Keeps track of which ball is in which trigger, and tells the triggers.</summary>
internal sealed class TriggerWatch(Simulation simulation)
{
    private const int Capacity = 64;

    private readonly List<Visit> _inside = new(Capacity);
    private readonly List<(Visit Visit, Change Change)> _news = new(Capacity);

    private enum Change
    {
        Entered,
        Stayed,
        Exited,
    }

    /// <summary>Finds the news first and tells it afterwards, since a listener may add or remove shapes.</summary>
    public void Update()
    {
        _news.Clear();
        foreach (var ball in simulation.BallSpan)
            if (ball.TriggerClearance < 0)
                Look(ball);
        foreach (var visit in _inside)
            _news.Add((visit, Change.Stayed));

        foreach (var (visit, change) in _news)
            Tell(visit, change);
    }

    /// <summary>Drops a shape that has left the simulation; nobody is told.</summary>
    public void Forget(Shape shape)
    {
        for (var i = _inside.Count - 1; i >= 0; i--)
            if (_inside[i].Ball == shape || _inside[i].Trigger == shape)
                _inside.RemoveAt(i);
    }

    private void Look(Ball ball)
    {
        ball.TriggerClearance = double.PositiveInfinity;
        var inAny = IndexOf(ball, null) >= 0;
        foreach (var trigger in simulation.TriggerSpan)
        {
            var gap = (ball.Centre - trigger.Centre.Flat).Length - ball.Radius - trigger.Radius;
            // Inside a trigger the clearance is negative, so the ball is looked at on every step.
            ball.TriggerClearance = double.MinNative(ball.TriggerClearance, gap);

            var visit = new Visit(trigger, ball);
            var isInside = gap < 0 && !ball.IsKinematic && simulation.LayersMeet(ball, trigger);
            var index = isInside || inAny ? IndexOf(ball, trigger) : -1;
            if (isInside == index >= 0)
                continue;

            if (isInside)
                _inside.Add(visit);
            else
                _inside.RemoveAt(index);
            _news.Add((visit, isInside ? Change.Entered : Change.Exited));
        }
    }

    /// <summary>Where the ball's visit to the trigger is kept, or to any trigger when none is named; -1 if nowhere.</summary>
    private int IndexOf(Ball ball, Trigger? trigger)
    {
        for (var i = 0; i < _inside.Count; i++)
            if (_inside[i].Ball == ball && (trigger is null || _inside[i].Trigger == trigger))
                return i;
        return -1;
    }

    private static void Tell(Visit visit, Change change)
    {
        var (trigger, ball) = visit;
        if (ball.Simulation is null || trigger.Simulation is null)
            return;

        if (change == Change.Entered)
            trigger.RaiseEntered(ball);
        else if (change == Change.Exited)
            trigger.RaiseExited(ball);
        else if (!ball.IsSleeping)
            trigger.RaiseStayed(ball);
    }

    private readonly record struct Visit(Trigger Trigger, Ball Ball);
}
