using Tablorn.Engine.Ui.Layout;

namespace Tablorn.Engine.Ui.Scrolling;

/// <summary>
/// Scrolls through any number of evenly spaced items with only the cells that fit on screen: a cell that leaves on
/// one side is bound to an item that arrives on the other.
/// </summary>
/// <param name="pitch">The distance from one item to the next.</param>
/// <param name="create">Makes a blank cell.</param>
/// <param name="bind">Shows the item at an index in a cell.</param>
public abstract class CellScroller<TCell>(Axis axis, float pitch, Func<TCell> create, Action<TCell, int> bind)
    : Scroller(axis)
    where TCell : Widget
{
    private readonly List<(TCell Cell, int Index)> _shown = [];
    private readonly Stack<TCell> _spare = [];

    public float Pitch => pitch;

    /// <summary>The number of items. Setting it binds the cells afresh.</summary>
    public int Count
    {
        get;
        set
        {
            field = Math.Max(0, value);
            OnCountChanged();
            Refresh();
        }
    }

    /// <summary>The cells in use, each with its item's index.</summary>
    public IReadOnlyList<(TCell Cell, int Index)> Cells => _shown;

    /// <summary>Where the first item starts, from the start of the room, when nothing is scrolled.</summary>
    protected virtual float Lead => 0;

    /// <summary>How far the cells are drawn scrolled; a scroller that stops its row at the ends draws less than it scrolls.</summary>
    protected virtual float ShownOffset => ScrollOffset;

    /// <summary>How many items are kept ready beyond each edge, so that their artwork is there when they slide in.</summary>
    protected virtual int Overscan => 0;

    /// <summary>The cell that shows an item, if it is on screen.</summary>
    public TCell? FindCell(int index)
    {
        foreach (var shown in _shown)
            if (shown.Index == index)
                return shown.Cell;
        return null;
    }

    /// <summary>Binds every cell again, after its item has changed.</summary>
    public void Refresh()
    {
        RetireOutside(0, Count - 1);
        foreach (var (cell, index) in _shown.ToArray())
            bind(cell, index);
    }

    protected virtual void OnCountChanged() { }

    protected internal override void OnFrame()
    {
        base.OnFrame();
        var start = ShownOffset - Lead - Padding.Start.Along(Axis);
        var first = Math.Max(0, (int)MathF.Floor(start / pitch) - Overscan);
        var last = Math.Min(Count - 1, (int)MathF.Floor((start + ActualSize.Along(Axis)) / pitch) + Overscan);

        RetireOutside(first, last);
        for (var index = first; index <= last; index++)
        {
            if (FindCell(index) is not null)
                continue;
            var cell = _spare.TryPop(out var spare) ? spare : Add(create());
            _shown.Add((cell, index));
            cell.Active = true;
            bind(cell, index);
        }
    }

    protected override Demand MeasureContent(Axis axis) =>
        axis == Axis ? new Demand(0, Count * pitch) : base.MeasureContent(axis);

    protected override void ArrangeContent(Axis axis, float start, float room)
    {
        foreach (var (cell, index) in _shown)
        {
            if (axis == Axis)
                cell.Arrange(axis, start + Lead + index * pitch - ShownOffset, pitch, Align);
            else
                cell.Arrange(axis, start, room, Align);
        }
    }

    private void RetireOutside(int first, int last)
    {
        for (var i = _shown.Count - 1; i >= 0; i--)
        {
            var (cell, index) = _shown[i];
            if (index >= first && index <= last)
                continue;
            _shown.RemoveAt(i);
            _spare.Push(cell);
            cell.Active = false;
        }
    }
}
