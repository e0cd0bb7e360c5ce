using Tablorn.Engine.Rendering.Styles;
using Tablorn.Engine.Ui.Layout;

namespace Tablorn.Engine.Ui.Scrolling;

/// <summary>A scrolling list of equal rows or columns, however many.</summary>
public class RecyclingList<TCell> : CellScroller<TCell>
    where TCell : Widget
{
    public RecyclingList(Axis axis, float pitch, Func<TCell> create, Action<TCell, int> bind)
        : base(axis, pitch, create, bind) => Clip = Shape.Rectangle;

    public override float MaxOffset => Math.Max(0, Count * Pitch - InnerSize.Along(Axis));

    /// <summary>Brings an item as near to the start as it can come.</summary>
    public void ScrollTo(int index, float seconds = 0)
    {
        UpdateLayout();
        ScrollToOffset(Math.Clamp(index * Pitch, 0, MaxOffset), seconds);
    }
}
