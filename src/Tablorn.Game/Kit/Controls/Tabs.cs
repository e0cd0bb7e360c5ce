using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Controls;

/// <summary>A row of captions in a well, of which the chosen one lies on a brass plate.</summary>
public sealed class Tabs : Row
{
    private const float TabWidth = 122;

    private readonly Tab[] _tabs;

    public Tabs(params IEnumerable<string> captions)
        : base(0)
    {
        _tabs = [.. captions.Select((caption, index) => new Tab(caption) { Clicked = () => Choose(index) })];
        Height = 46;
        Width = TabWidth * _tabs.Length + 2 * Spacing.Tiny;
        Padding = Spacing.Tiny;
        Children = [Surfaces.Backing(Surfaces.Well), .. _tabs];
        Selected = 0;
    }

    /// <summary>Called with the index when the player chooses another tab.</summary>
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

    /// <summary>A tab's red dot, which starts hidden.</summary>
    public RedDot DotOf(int index) => _tabs[index].Dot;

    private void Choose(int index)
    {
        if (index == Selected)
            return;

        Selected = index;
        Changed?.Invoke(index);
    }

    private sealed class Tab : Tappable
    {
        private static readonly TextStyle Idle = TextStyle.Title with { Size = 20, Fill = Palette.Mist, Shadow = null };
        private static readonly TextStyle Chosen = Idle with { Fill = Palette.Engraving };

        private readonly Box _plate = Surfaces.Backing(new() { Shape = Shape.Rounded(9), Fill = Brushes.BrassPlate });
        private readonly Label _caption;

        public Tab(string caption)
        {
            _caption = new Label(Idle, caption) { Overflow = TextOverflow.Shrink, Margin = new(Spacing.Small, 0) };
            Stretch = Axes.Both;
            Children = [_plate, _caption, Dot];
        }

        public RedDot Dot { get; } = new() { Active = false, Offset = new(-6, -2) };

        public void Show(bool isChosen) => (_plate.Active, _caption.Style) = (isChosen, isChosen ? Chosen : Idle);
    }
}
