using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Controls;

/// <summary>Content that scrolls up and down, beside a brass thumb that shows how much of it is in view.</summary>
public sealed class ScrollPane : Row
{
    private const float ThumbWidth = 6;

    private static readonly BoxStyle Thumb = new() { Shape = Shape.Pill, Fill = Brushes.Brass };

    private readonly Scroller _view;
    private readonly Box _thumb = new(Thumb)
    {
        Floating = true,
        Anchor = Anchor.Top,
        Width = ThumbWidth,
    };
    private readonly Box _track = new(Surfaces.Groove)
    {
        Stretch = Axes.Y,
        Width = ThumbWidth,
        Alpha = 0,
    };

    public ScrollPane(Widget content)
        : this(new ScrollView { Stretch = Axes.Both, Children = [content] }) { }

    /// <summary>Beside a scroller of its own, such as a list that builds only the rows in sight.</summary>
    public ScrollPane(Scroller view)
        : base(Spacing.Tiny)
    {
        Stretch = Axes.Both;
        _track.Add(_thumb);
        Children = [_view = view, _track];
    }

    public void ScrollTo(float offset) => _view.ScrollToOffset(offset, 0);

    /// <summary>How far the content has scrolled up.</summary>
    public float ScrollOffset => _view.ScrollOffset;

    /// <summary>How much of the content is in view at once.</summary>
    public float ViewLength => _view.ActualSize.Y;

    protected override void OnFrame()
    {
        var (room, hidden) = (_track.ActualSize.Y, _view.MaxOffset);
        _track.Alpha = hidden > 0 ? 1 : 0;
        if (hidden <= 0)
            return;

        var share = room / (room + hidden);
        (_thumb.Height, _thumb.Y) = (room * share, -Math.Clamp(_view.ScrollOffset, 0, hidden) * share);
    }
}
