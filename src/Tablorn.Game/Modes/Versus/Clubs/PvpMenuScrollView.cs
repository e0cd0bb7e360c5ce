using Tablorn.Protocol.Clubs;

namespace Tablorn.Game.Modes.Versus.Clubs;

/// <summary>The carousel of club cards.</summary>
public sealed class PvpMenuScrollView : Widget
{
    private const float Pitch = 412;

    private readonly PvpMenuDataMgr _clubs = new();
    private readonly Carousel<PvpMenuItemScript> _scroller;

    public PvpMenuScrollView()
    {
        Stretch = Axes.Both;
        Components = [_clubs];
        Children =
        [
            _scroller = new(Pitch, () => new PvpMenuItemScript(), Bind) { Stretch = Axes.Both, CellMoved = Pose },
        ];
    }

    /// <summary>The index of the chosen card: the one in the middle, or at the side where the row ends.</summary>
    public int Selected => _scroller.Selected;

    public void UpdateData(IEnumerable<CoinsMarketModel> clubs)
    {
        _clubs.SetData(clubs);
        _scroller.Count = _clubs.TotalItemCount;
    }

    public void OnSelectionChanged(Action<int> action) => _scroller.SelectionChanged = action;

    public void ScrollTo(int index, float seconds) => _scroller.ScrollTo(index, seconds);

    public void JumpTo(int index) => _scroller.JumpTo(index);

    public void RefreshView() => _scroller.Refresh();

    /// <summary>Turns every card that shows its rules back to its front, and says whether there was one.</summary>
    public bool CloseRules()
    {
        var wasShown = false;
        foreach (var (card, _) in _scroller.Cells)
            wasShown |= card.TurnToFront();
        return wasShown;
    }

    private void Bind(PvpMenuItemScript card, int index)
    {
        if (_clubs.GetItemDataByIndex(index) is { } club)
            card.UpdateContent(index, club);
    }

    // Counted in cards, the pose is the same in a window of any width.
    private void Pose(PvpMenuItemScript card, float position, float cardsFromChoice) =>
        card.UpdatePosition(cardsFromChoice, (position - .5f) * _scroller.ActualSize.X / Pitch);
}
