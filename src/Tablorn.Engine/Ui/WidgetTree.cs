using System.Numerics;
using Tablorn.Engine.Rendering;
using Tablorn.Engine.Ui.Layout;

namespace Tablorn.Engine.Ui;

/// <summary>All the active widgets of a world: lays them out each frame, draws them, and finds the one under a pixel.</summary>
public sealed class WidgetTree
{
    private readonly World _world = World.Current;
    private readonly Viewport _viewport = Viewport.Current;
    private readonly List<Widget> _roots = [];
    private readonly List<Widget> _all = [];
    private readonly List<Widget> _layers = [];
    private readonly List<Widget> _ticking = [];
    private readonly List<Widget> _ahead = [];

    public WidgetTree() => _world.Join(FramePhase.Presentation, Advance);

    public void UpdateLayout()
    {
        _roots.Clear();
        _all.Clear();
        _layers.Clear();
        Widget.Gather(_world.Scene.Roots, _roots);
        foreach (var root in _roots)
        {
            var first = _all.Count;
            root.Enlist(_all);
            for (var i = first; i < _all.Count; i++)
                if (i == first || _all[i].SortingOrder is not null)
                    AddLayer(_all[i]);

            LayOut(root, Axis.X);
            LayOut(root, Axis.Y);
        }
    }

    /// <summary>
    /// Lays out a tree that has not come to life yet as if it filled the canvas, so that its text is shaped before the
    /// frame that first shows it. Nothing of it runs, and the first frame lays it out again as it finds it.
    /// </summary>
    public void LayOutAhead(Widget root)
    {
        root.Enlist(_ahead);
        _ahead.Clear();
        LayOut(root, Axis.X);
        LayOut(root, Axis.Y);
    }

    /// <summary>The frontmost widget that stops the pointer at a pixel.</summary>
    public Widget? HitTest(Vector2 pixel)
    {
        for (var i = _layers.Count - 1; i >= 0; i--)
            if (_layers[i].HitTest(pixel, _layers[i].ToPixels) is { } hit)
                return hit;
        return null;
    }

    /// <summary>The widgets that can be seen now, parents first.</summary>
    public IReadOnlyList<Widget> VisibleWidgets()
    {
        var visible = new List<Widget>();
        VisibleWidgets(visible);
        return visible;
    }

    /// <summary>Fills a list of the caller's with the widgets that can be seen now, parents first.</summary>
    /// <remarks>For one who asks every frame, to whom a new list each time is garbage that brings collections on.</remarks>
    public void VisibleWidgets(List<Widget> into)
    {
        UpdateLayout();
        into.Clear();
        foreach (var widget in _all)
            if (widget.IsVisible)
                into.Add(widget);
    }

    internal void Draw(Painter painter)
    {
        foreach (var layer in _layers)
            layer.DrawTree(painter, layer.ToPixels, layer.InheritedInk);
    }

    private void Advance()
    {
        UpdateLayout();
        // A copy, since a widget's turn may lay everything out again.
        _ticking.Clear();
        _ticking.AddRange(_all);
        foreach (var widget in _ticking)
            _world.Faults.Guard(static self => self.OnFrame(), widget, widget);
    }

    private void LayOut(Widget root, Axis axis)
    {
        var room = _viewport.CanvasSize.Along(axis);
        root.Measure(axis);
        root.Arrange(axis, -room / 2, room, Anchor.Center);
    }

    private void AddLayer(Widget layer)
    {
        var index = _layers.Count;
        while (index > 0 && (_layers[index - 1].SortingOrder ?? 0) > (layer.SortingOrder ?? 0))
            index--;
        _layers.Insert(index, layer);
    }
}
