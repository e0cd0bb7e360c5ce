using System.Numerics;
using System.Runtime.InteropServices;
using Tablorn.Engine.Rendering.Styles;
using Tablorn.Engine.Scenes;
using Tablorn.Engine.Ui.Layout;

namespace Tablorn.Engine.Ui;

// Layout is redone every frame, one axis at a time: demands go up the tree and room comes down. Widths are settled
// first, so a height may depend on them, as that of wrapped text does.
public partial class Widget
{
    private readonly List<Widget> _parts = [];
    private readonly List<Widget> _flow = [];
    private Vector2 _size;
    private Vector2 _place;
    private Anchor? _anchor;

    /// <summary>A fixed width, or null to be as wide as the content.</summary>
    public float? Width { get; set; }

    /// <summary>A fixed height, or null to be as high as the content.</summary>
    public float? Height { get; set; }

    /// <summary><see cref="Width"/> and <see cref="Height"/> together. A side that is not fixed reads as laid out.</summary>
    public Vector2 Size
    {
        get => new(Width ?? _size.X, Height ?? _size.Y);
        set => (Width, Height) = (value.X, value.Y);
    }

    public float MinWidth { get; set; }
    public float MinHeight { get; set; }
    public float MaxWidth { get; set; } = float.PositiveInfinity;

    /// <summary>The axes on which the widget fills its parent, or shares what is left of a row or column.</summary>
    public Axes Stretch { get; set; }

    /// <summary>The widget's share among those that stretch along a row or column.</summary>
    public float Weight { get; set; } = 1;

    /// <summary>The widget's place in its parent. Until it is set, the parent's <see cref="Align"/> decides.</summary>
    public Anchor Anchor
    {
        get => _anchor ?? Owner?.Align ?? Anchor.Center;
        set => _anchor = value;
    }

    /// <summary>Where the content sits when there is room to spare.</summary>
    public Anchor Align { get; set; } = Anchor.Center;

    /// <summary>The point that the widget scales and turns about.</summary>
    public Anchor Pivot { get; set; } = Anchor.Center;

    public Insets Margin { get; set; }
    public Insets Padding { get; set; }

    /// <summary>
    /// Places the widget on its parent's whole rectangle, apart from the parent's flow, padding and size: for
    /// backgrounds and badges.
    /// </summary>
    public bool Floating { get; set; }

    /// <summary>The size as last laid out.</summary>
    public Vector2 ActualSize => _size;

    /// <summary>What the widget asks for, margins included, on the axis that is being laid out.</summary>
    internal Demand Demand { get; private set; }

    /// <summary>The size inside the padding.</summary>
    protected Vector2 InnerSize => Vector2.Max(Vector2.Zero, _size - Padding.Total);

    /// <summary>The active children that are not <see cref="Floating"/>.</summary>
    protected ReadOnlySpan<Widget> Flow => CollectionsMarshal.AsSpan(_flow);

    protected override Vector3 Origin =>
        new(_place.X + Pivot.Along(Axis.X) * _size.X, -_place.Y - Pivot.Along(Axis.Y) * _size.Y, 0);

    /// <summary>Lays the interface out now, for a script that cannot wait a frame to read a size or a place.</summary>
    public void UpdateLayout() => World.Get<WidgetTree>().UpdateLayout();

    /// <summary>What the content asks for, without the padding.</summary>
    protected virtual Demand MeasureContent(Axis axis)
    {
        Demand demand = 0;
        foreach (var child in Flow)
            demand = Demand.Max(demand, child.Demand);
        return demand;
    }

    /// <summary>Gives each child of the <see cref="Flow"/> its stretch of the room inside the padding.</summary>
    protected virtual void ArrangeContent(Axis axis, float start, float room)
    {
        foreach (var child in Flow)
            child.Arrange(axis, start, room, Align);
    }

    /// <summary>Adds the active widgets at or nearest below a node to a list.</summary>
    internal static void Gather(IReadOnlyList<Node> nodes, List<Widget> into)
    {
        for (var i = 0; i < nodes.Count; i++)
        {
            if (!nodes[i].Active)
                continue;
            if (nodes[i] is Widget widget)
                into.Add(widget);
            else
                Gather(nodes[i].Children, into);
        }
    }

    /// <summary>Notes the active children for this frame, and lists the widget and all below it in drawing order.</summary>
    internal void Enlist(List<Widget> all)
    {
        all.Add(this);
        _parts.Clear();
        _flow.Clear();
        Gather(Children, _parts);
        foreach (var child in _parts)
        {
            if (!child.Floating)
                _flow.Add(child);
            child.Enlist(all);
        }
    }

    internal void Measure(Axis axis)
    {
        foreach (var child in _parts)
            child.Measure(axis);

        var content = MeasureContent(axis) + Padding.Total.Along(axis);
        var own = (axis == Axis.X ? Width : Height) is { } size ? size : content;
        Demand = new Demand(Limit(axis, own.Least), Limit(axis, own.Preferred)) + Margin.Total.Along(axis);
    }

    /// <summary>Takes a size and a place within a stretch of the owner's drawing space.</summary>
    internal void Arrange(Axis axis, float start, float room, Anchor align, bool stretch = false)
    {
        var margins = Margin.Total.Along(axis);
        var taken = stretch || Stretch.Has(axis) ? room : Math.Max(Demand.Least, Math.Min(Demand.Preferred, room));
        var size = Limit(axis, taken - margins);
        // Whole units keep edges on pixels, and parts from shifting against each other as their owner moves.
        var slack = MathF.Floor((room - margins - size) * (_anchor ?? align).Along(axis));
        _size = _size.WithElement((int)axis, size);
        _place = _place.WithElement((int)axis, start + Margin.Start.Along(axis) + slack);

        var edge = -Pivot.Along(axis) * size;
        ArrangeContent(axis, edge + Padding.Start.Along(axis), InnerSize.Along(axis));
        foreach (var child in _parts)
            if (child.Floating)
                child.Arrange(axis, edge, size, Anchor.Center);
    }

    private float Limit(Axis axis, float size) =>
        axis == Axis.X ? Math.Max(MinWidth, Math.Min(size, MaxWidth)) : Math.Max(MinHeight, size);
}
