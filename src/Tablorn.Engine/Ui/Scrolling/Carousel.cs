using Tablorn.Engine.Ui.Layout;

namespace Tablorn.Engine.Ui.Scrolling;

/// <summary>
/// A row of cards with one of them chosen, which comes to rest in the middle. Near the ends the row stops with its
/// first or last card at the margin, and the choice goes on to the cards at the side; a row that fits is centred whole.
/// It is as wide as its parent.
/// </summary>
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

    /// <summary>
    /// Poses a cell each frame, given where it is (0.5 in the middle, 0 and 1 at the two edges) and how many items it
    /// stands from the chosen one, which the row may still be on its way to.
    /// </summary>
    public Action<TCell, float, float>? CellMoved { get; set; }

    public override float MaxOffset => Math.Max(0, Count - 1) * Pitch;

    protected override float Lead => (InnerSize.X - Pitch) / 2;

    protected override int Overscan => 1;

    protected override float ShownOffset
    {
        get
        {
            // The whole cards that fit, with the middle one on the centre line: the row moves only between the two
            // offsets at which its end cards stand there.
            var sideCards = (Math.Max(1, MathF.Floor(InnerSize.X / Pitch)) - 1) / 2;
            var (first, last) = (sideCards * Pitch, MaxOffset - sideCards * Pitch);
            return first >= last ? MaxOffset / 2 : Math.Clamp(ScrollOffset, first, last);
        }
    }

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
        {
            var (cell, index) = Cells[i];
            CellMoved?.Invoke(
                cell,
                0.5f + (index * Pitch - ShownOffset) / Math.Max(Pitch, InnerSize.X),
                (index * Pitch - ScrollOffset) / Pitch
            );
        }
    }
}
