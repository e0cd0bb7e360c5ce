using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Controls;

/// <summary>The tab strip standing upright beside a list: an icon and a caption a tab, the chosen one on brass.</summary>
public sealed class SideTabs : Column
{
    private const float TabHeight = 60;

    private readonly Tab[] _tabs;

    /// <param name="tabs">The caption and the icon of each tab.</param>
    public SideTabs(params IEnumerable<(string Caption, string Icon)> tabs)
        : base(Spacing.Tiny)
    {
        _tabs = [.. tabs.Select((tab, index) => new Tab(tab.Caption, tab.Icon) { Clicked = () => Choose(index) })];
        Padding = Spacing.Small;
        Children = [Surfaces.Backing(Surfaces.Well), .. _tabs];
        Selected = 0;
    }

    /// <summary>Called with the index when the player chooses a tab, the chosen one included.</summary>
    public Action<int>? Changed { get; set; }

    /// <summary>Setting it does not call <see cref="Changed"/>.</summary>
    public int Selected
    {
        get;
        set
        {
            field = value;
            foreach (var (index, tab) in _tabs.Index())
                tab.Show(isChosen: index == value);
        }
    }

    public IReadOnlyList<Tappable> Buttons => _tabs;

    /// <summary>A tab's red dot, which starts hidden; with a count it shows the number.</summary>
    public RedDot DotOf(int index) => _tabs[index].Dot;

    public void Choose(int index)
    {
        Selected = index;
        Changed?.Invoke(index);
    }

    private sealed class Tab : Tappable
    {
        private static readonly TextStyle Idle = TextStyle.Subtitle with
        {
            Size = 22,
            Fill = Palette.Ivory,
            Shadow = null,
        };
        private static readonly TextStyle Chosen = Idle with { Fill = Palette.Engraving };

        private readonly Box _plate = Surfaces.Backing(new() { Shape = Shape.Rounded(9), Fill = Brushes.BrassPlate });
        private readonly Label _caption;

        public Tab(string caption, string icon)
        {
            _caption = new Label(Idle, caption.ToUpperInvariant())
            {
                Overflow = TextOverflow.Shrink,
                Stretch = Axes.X,
                Align = Anchor.Left,
            };
            Stretch = Axes.X;
            Height = TabHeight;
            Children =
            [
                _plate,
                new Row(Spacing.Medium)
                {
                    Stretch = Axes.X,
                    Padding = new(Spacing.Medium, 0),
                    Children = [new Icon(icon, 36), _caption],
                },
                Dot,
            ];
        }

        public RedDot Dot { get; } =
            new()
            {
                Active = false,
                Anchor = Anchor.Right,
                Offset = new(-Spacing.Medium, 0),
            };

        public void Show(bool isChosen) => (_plate.Active, _caption.Style) = (isChosen, isChosen ? Chosen : Idle);
    }
}
