using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Controls;

/// <summary>
/// A strip of tabs in a well, of which the chosen one lies on a brass plate: a row of captions, or, standing upright
/// beside a list, an icon and a caption a tab.
/// </summary>
public sealed class Tabs : LineLayout
{
    private const float TabWidth = 122;
    private const float RowHeight = 46;

    private readonly Tab[] _tabs;
    private readonly bool _isUpright;

    /// <summary>A row of captions.</summary>
    public Tabs(params IEnumerable<string> captions)
        : this(Axis.X, captions.Select(caption => Tab.Level(caption)))
    {
        Height = RowHeight;
        Width = TabWidth * _tabs.Length + 2 * Spacing.Tiny;
        Padding = Spacing.Tiny;
    }

    private Tabs(Axis axis, IEnumerable<Tab> tabs)
        : base(axis, axis == Axis.X ? 0 : Spacing.Tiny)
    {
        _isUpright = axis == Axis.Y;
        _tabs = [.. tabs];
        for (var i = 0; i < _tabs.Length; i++)
        {
            var index = i;
            _tabs[index].Clicked = () => Choose(index);
        }
        Children = [Surfaces.Backing(Surfaces.Well), .. _tabs];
        Selected = 0;
    }

    /// <summary>
    /// Called with the index when the player chooses another tab; on an upright strip, which stands beside the list
    /// that it fills, choosing the chosen tab again calls it too.
    /// </summary>
    public Action<int>? Changed { get; set; }

    /// <summary>Setting it does not call <see cref="Changed"/>.</summary>
    public int Selected
    {
        get;
        set
        {
            field = value;
            for (var index = 0; index < _tabs.Length; index++)
                _tabs[index].Show(isChosen: index == value);
        }
    }

    public IReadOnlyList<Tappable> Buttons => _tabs;

    /// <summary>The tab strip standing upright beside a list.</summary>
    /// <param name="tabs">The caption and the icon of each tab.</param>
    public static Tabs Upright(params (string Caption, string Icon)[] tabs)
    {
        // A loop over an array, not a query: code over tuples is compiled for them alone, on the frame that opens it.
        var upright = new Tab[tabs.Length];
        for (var i = 0; i < tabs.Length; i++)
            upright[i] = Tab.Upright(tabs[i].Caption, tabs[i].Icon);
        return new(Axis.Y, upright) { Padding = Spacing.Small };
    }

    /// <summary>A tab's red dot, which starts hidden; with a count it shows the number.</summary>
    public RedDot DotOf(int index) => _tabs[index].Dot;

    public void Choose(int index)
    {
        if (index == Selected && !_isUpright)
            return;

        Selected = index;
        Changed?.Invoke(index);
    }

    private sealed class Tab : Tappable
    {
        private static readonly TextStyle LevelIdle = TextStyle.Title with
        {
            Size = 20,
            Fill = Palette.Mist,
            Shadow = null,
        };
        private static readonly TextStyle UprightIdle = TextStyle.Subtitle with
        {
            Size = 22,
            Fill = Palette.Ivory,
            Shadow = null,
        };
        private const float UprightHeight = 60;

        private readonly Box _plate = Surfaces.Backing(new() { Shape = Shape.Rounded(9), Fill = Brushes.BrassPlate });
        private readonly Label _caption;
        private readonly TextStyle _idle;
        private readonly TextStyle _chosen;

        /// <param name="icon">Null for a tab of a row, which is only its caption.</param>
        private Tab(Label caption, RedDot dot, string? icon)
        {
            (_caption, _idle, Dot) = (caption, caption.Style, dot);
            _chosen = _idle with { Fill = Palette.Engraving };
            Children = icon is null
                ? [_plate, _caption, Dot]
                :
                [
                    _plate,
                    new Row(Spacing.Medium)
                    {
                        Stretch = Axes.X,
                        // The caption keeps clear of the dot on the right.
                        Padding = new(Spacing.Medium, 0, Spacing.Medium + RedDot.CountingSize + Spacing.Tiny, 0),
                        Children = [new Icon(icon, 36), _caption],
                    },
                    Dot,
                ];
        }

        public RedDot Dot { get; }

        public static Tab Level(string caption) =>
            new(
                new Label(LevelIdle, caption) { Overflow = TextOverflow.Shrink, Margin = new(Spacing.Small, 0) },
                new RedDot { Active = false, Offset = new(-6, -2) },
                icon: null
            )
            {
                Stretch = Axes.Both,
            };

        public static Tab Upright(string caption, string icon) =>
            new(
                new Label(UprightIdle, caption.ToUpperInvariant())
                {
                    Overflow = TextOverflow.Shrink,
                    Stretch = Axes.X,
                    Align = Anchor.Left,
                },
                new RedDot
                {
                    Active = false,
                    Anchor = Anchor.Right,
                    Offset = new(-Spacing.Medium, 0),
                },
                icon
            )
            {
                Stretch = Axes.X,
                Height = UprightHeight,
            };

        public void Show(bool isChosen) => (_plate.Active, _caption.Style) = (isChosen, isChosen ? _chosen : _idle);
    }
}
