using Tablorn.Physics.Maths;
using Tablorn.Physics.Queries;

namespace Tablorn.Physics.Shapes;

/// <summary>Something that balls and casts can meet.</summary>
public abstract class Shape
{
    private protected Shape() { }

    /// <summary>Raised after a step in which this shape was struck by something that it was not yet pressing on.</summary>
    public event Action<Contact>? ContactEntered;

    /// <summary>Raised after the first step in which the two no longer press on each other.</summary>
    public event Action<Contact>? ContactExited;

    /// <summary>Whatever the shape stands for; the simulation only carries it.</summary>
    public object? Owner { get; set; }

    public int Layer
    {
        get;
        set => field = LayerMask.Check(value);
    }

    internal Simulation? Simulation { get; set; }

    /// <summary>Shortens <paramref name="nearest"/> when the sweep meets this shape before it.</summary>
    internal abstract void Cast(in SphereSweep sweep, ref CastHit nearest);

    internal void RaiseContact(Contact contact, bool entered) =>
        (entered ? ContactEntered : ContactExited)?.Invoke(contact);

    private protected void CastAgainstSphere(Vec3 centre, double radius, in SphereSweep sweep, ref CastHit nearest)
    {
        var offset = sweep.Origin - centre;
        var distance = Sweep.TimeToReach(offset, sweep.Direction, radius + sweep.Radius, SphereSweep.Graze);
        if (distance >= nearest.Distance || sweep.StartsInside(offset.Length - radius))
            return;

        var normal = (offset + sweep.Direction * distance).Unit;
        nearest = new CastHit(this, centre + normal * radius, normal, distance);
    }
}
