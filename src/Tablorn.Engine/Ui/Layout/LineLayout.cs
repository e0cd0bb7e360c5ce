namespace Tablorn.Engine.Ui.Layout;

/// <summary>
/// Sets its children one after another. Those that stretch share the room that is left; when there is too little,
/// those that can give way do.
/// </summary>
public abstract class LineLayout(Axis direction, float gap) : Widget
{
    public float Gap { get; set; } = gap;

    protected override Demand MeasureContent(Axis axis)
    {
        if (axis != direction)
            return base.MeasureContent(axis);

        var (demand, weights) = Tally();
        var share = 0f;
        foreach (var child in Flow)
        {
            if (!child.Stretch.Has(axis))
                continue;
            demand += new Demand(child.Demand.Least, 0);
            if (child.Weight > 0)
                share = Math.Max(share, child.Demand.Preferred / child.Weight);
        }
        return demand + new Demand(0, share * weights);
    }

    protected override void ArrangeContent(Axis axis, float start, float room)
    {
        if (axis != direction)
        {
            base.ArrangeContent(axis, start, room);
            return;
        }

        var (demand, weights) = Tally();
        var give = demand.Preferred - demand.Least;
        var squeeze = give > 0 ? Math.Clamp((demand.Preferred - room) / give, 0, 1) : 0;
        var spare = room - (demand.Preferred - give * squeeze);
        var share = weights > 0 ? Math.Max(0, spare) / weights : 0;

        var pen = weights > 0 ? 0 : MathF.Floor(spare * Align.Along(axis));
        foreach (var child in Flow)
        {
            var length = child.Stretch.Has(axis)
                ? share * child.Weight
                : float.Lerp(child.Demand.Preferred, child.Demand.Least, squeeze);
            child.Arrange(axis, start + MathF.Round(pen), length, Align);
            pen += length + Gap;
        }
    }

    /// <summary>What the gaps and the children that do not stretch ask for, and the weight of those that do.</summary>
    private (Demand Demand, float Weights) Tally()
    {
        Demand demand = Gap * Math.Max(0, Flow.Length - 1);
        var weights = 0f;
        foreach (var child in Flow)
        {
            if (child.Stretch.Has(direction))
                weights += child.Weight;
            else
                demand += child.Demand;
        }
        return (demand, weights);
    }
}
