using Tablorn.Engine.Ui.Layout;

namespace Tablorn.Engine.Ui.Scrolling;

/// <summary>A row of cards that always comes to rest with one in the middle. It is as wide as its parent.</summary>
public class Carousel<TCell> : CellScroller<TCell>
    where TCell : Widget
{
    private const float SnapSeconds = 0.4f;

    /// <summary>A flick carries the row as far as it would travel in this time.</summary>
    private const float FlickSeconds = 0.18f;

    private float _wheelTravel;

    public Carousel(float pitch, Func<TCell> create, Action<TCell, int> bind)
        : base(Axis.X, pitch, create, bind) => Stretch = Axes.X;

    /// <summary>The item that is in the middle, or on its way there.</summary>
    public int Selected { get; private set; }
    public Action<int>? SelectionChanged { get; set; }

    /// <summary>Poses a cell each frame, given where it is: 0.5 in the middle, 0 and 1 at the two edges.</summary>
    public Action<TCell, float>? CellMoved { get; set; }

    public override float MaxOffset => Math.Max(0, Count - 1) * Pitch;

    protected override float Lead => (InnerSize.X - Pitch) / 2;

    protected override int Overscan => 1;

    public void ScrollTo(int index, float seconds = SnapSeconds)
    {
        index = Math.Clamp(index, 0, Math.Max(0, Count - 1));
        ScrollToOffset(index * Pitch, seconds);
        if (index == Selected)
            return;
        Selected = index;
        SelectionChanged?.Invoke(index);
    }

    public void JumpTo(int index) => ScrollTo(index, seconds: 0);

    protected override void OnCountChanged()
    {
        if (Selected >= Count)
            JumpTo(Count - 1);
    }

    protected override void OnLetGo(float speed) =>
        ScrollTo((int)MathF.Round((ScrollOffset + speed * FlickSeconds) / Pitch));

    protected override void OnWheel(float notches)
    {
        // A touchpad sends a notch in many small parts.
        _wheelTravel -= notches;
        var steps = (int)_wheelTravel;
        _wheelTravel -= steps;
        if (steps != 0)
            ScrollTo(Selected + steps);
    }

    protected internal override void OnFrame()
    {
        base.OnFrame();
        for (var i = 0; i < Cells.Count; i++)
            CellMoved?.Invoke(
                Cells[i].Cell,
                0.5f + (Cells[i].Index * Pitch - ScrollOffset) / Math.Max(Pitch, InnerSize.X)
            );
    }
}
