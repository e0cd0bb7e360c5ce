/*
 * Lays out the level map's screen and keeps the parts of it that follow scrolling. Build creates
 * the list of pages, the money display, the arrows and the corner widgets, and stores in fields
 * those that the rest of the panel updates later. The list calls FillPage for its pages, and the
 * buttons call the panel's own handlers. OnUpdate derives the chapter heading and the page dots
 * from the scroll position, so nothing that scrolls the list has to report it.
 */
using Tablorn.Game.App.Money;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Texts;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Modes.Single.Levels;

public sealed partial class PveMapPanel
{
    /// <summary>The chapters whose names the pages take in turn.</summary>
    private const int Chapters = 5;

    private readonly Label _starsText = new(TextStyle.Heading) { Name = "starsText" };
    private readonly Label _chapterText = new(TextStyle.Label);
    private readonly Label _chapterName = new(TextStyle.Title);
    /// <summary>
    /// Hidden until ShowCoolDown has seconds to show; TickVideoCoins hides it again when they run
    /// out.
    /// </summary>
    private readonly Label _adsCoinsText = new(TextStyle.Strong) { Name = "AdsCoinsText", Active = false };
    private readonly Row _dots = new(Spacing.Small) { Anchor = Anchor.Bottom, Y = Spacing.Large };
    /// <summary>
    /// This field and the others set to null! get their objects in Build, so nothing may touch them
    /// before it has run. OnCreate, for one, already hands out a method of _topMoneyScript.
    /// </summary>
    private RecyclingList<PveMapItemScript> _list = null!;
    private TopMoneyGroupScript _topMoneyScript = null!;
    private Button _rvBtn = null!;
    private readonly Label _pointsText = new(TextStyle.Prize with { Size = 26 }) { Name = "pointsText" };
    private readonly Label _pointsTime = new(TextStyle.Label) { Name = "pointsTime" };
    /// <summary>
    /// The whole points corner is held, so that ShowPointsEvent can hide its texts and button
    /// together when the event is not running.
    /// </summary>
    private Widget _points = null!;

    /// <summary>
    /// The caller passes three stars a level as the most, so 24 levels with 30 stars won read "30 /
    /// 72".
    /// </summary>
    private void ShowTotals(int stars, int most) => _starsText.Text = $"{stars} / {most}";

    [Template(UILayer.Folder + PanelName)]
    private ScreenFrame Build()
    {
        // The list gets one function that makes an empty page and another that fills it for an
        // index. FillPage must therefore set everything that depends on the index, or a page used
        // again would keep its former content. No page appears until OnEnable sets the count.
        _list = new RecyclingList<PveMapItemScript>(Axis.X, PveMapItemScript.PageWidth, () => new(), FillPage)
        {
            Name = "pveMapList",
            Stretch = Axes.Both,
        };
        var money = TopMoneyGroupScript.Create(out _topMoneyScript);
        // Both add buttons go through Leave, which marks another screen as opened and so keeps the
        // delayed next-level prompt from coming up.
        _topMoneyScript.GetCoinsAdd().Clicked = OpenCoins;
        _topMoneyScript.GetCashAdd().Clicked = OpenCash;
        return new ScreenFrame
        {
            Title = I18N.getText("pve_map_title"),
            Back = RoundButton.Back().OnClick(backBtn),
            Leading = [new Pill(icon: Icons.Star) { Children = [_starsText] }],
            Trailing = [money],
            Body = new Widget
            {
                Stretch = Axes.Both,
                Children =
                [
                    new Image(LevelArt.Sky) { Floating = true, Stretch = Axes.Both },
                    _list,
                    new Column(0)
                    {
                        Anchor = Anchor.TopLeft,
                        Margin = new() { Left = Spacing.Margin, Top = Spacing.Wide },
                        Align = Anchor.Left,
                        IgnoresInput = true,
                        Children = [_chapterText, _chapterName],
                    },
                    PageArrow(Icons.Back, Anchor.Left, -1),
                    PageArrow(Icons.Next, Anchor.Right, 1),
                    new Row(Spacing.Gap)
                    {
                        Anchor = Anchor.BottomLeft,
                        Margin = new() { Left = Spacing.Margin, Bottom = Spacing.Large },
                        Children =
                        [
                            new RoundButton(Icons.Help, 44) { Name = "helpBtn", Clicked = OpenHelp },
                            _rvBtn = Button
                                .Positive(I18N.getText("pve_video_coins"), ButtonSize.Small)
                                .WithIcon(Icons.Video)
                                .Named("rvBtn")
                                .OnClick(OnClickAdsCoins),
                            _adsCoinsText,
                        ],
                    },
                    _points = PointsCorner(),
                    _dots,
                ],
            },
        };
    }

    /// <summary>The weekend points in the bottom right corner: the points won, the time left and the way to the prizes.</summary>
    private Widget PointsCorner() =>
        new Row(Spacing.Gap)
        {
            Name = "pointsEvent",
            Anchor = Anchor.BottomRight,
            Margin = new() { Right = Spacing.Margin, Bottom = Spacing.Large },
            Children =
            [
                new Column(0)
                {
                    // Lines the points and the time up on their right edges, towards the button
                    // beside them.
                    Align = Anchor.Right,
                    Children =
                    [
                        new Row(Spacing.Small) { Children = [new Icon(Icons.Trophy, 30), _pointsText] },
                        _pointsTime,
                    ],
                },
                Button
                    .Secondary("Weekend Points", ButtonSize.Small)
                    .WithIcon(Icons.Trophy)
                    .Named("pointsEventBtn")
                    .OnClick(OpenPointsEvent),
            ],
        };

    /// <summary>
    /// Reading the position on each update covers dragging, the arrows and CheckMoveDistance alike.
    /// </summary>
    protected override void OnUpdate() => ShowChapter();

    /// <summary>Names the chapter of the page in the middle of the screen.</summary>
    private void ShowChapter()
    {
        // Before the list has its count there is no page to name, and the clamp below would get an
        // upper bound of -1 and throw.
        if (_list.Count == 0)
            return;

        // Adds half the visible width to find the page under the middle of the screen. With a
        // pitch of 1000, a width of 800 and an offset of 700, (700 + 400) / 1000 gives page 1, the
        // second one. The clamp holds the result to a real page when the list is scrolled past an
        // end.
        var page = Math.Clamp((int)((_list.ScrollOffset + _list.ActualSize.X / 2) / _list.Pitch), 0, _list.Count - 1);
        // Pages count from 0 and levels from 1, so with twelve levels a page, page 1 starts at
        // level 13 and its heading runs to 24.
        var first = page * LevelMap.LevelsAPage + 1;
        _chapterText.Text = I18N.getText(
            "pve_chapter",
            $"{page + 1}",
            $"{first}",
            $"{first + LevelMap.LevelsAPage - 1}"
        );
        // The names repeat after five pages: page 4 takes name 5, page 5 takes name 1 again and
        // page 7 takes name 3.
        _chapterName.Text = I18N.getText($"pve_chapter_{page % Chapters + 1}");
        // Adds only the dots that are missing, so they are made once although this runs on every
        // update.
        while (_dots.Children.Count < _list.Count)
            _dots.Add(new Box(new BoxStyle { Shape = Shape.Diamond, Fill = Palette.Brass }) { Size = new(12) });
        // The current page's dot is opaque and the others are dimmed.
        for (var i = 0; i < _dots.Children.Count; i++)
            _dots.Children[i].Alpha = i == page ? 1 : .35f;
    }

    /// <summary>
    /// The sign of step decides the name, and its size how many pages a tap moves.
    /// </summary>
    private RoundButton PageArrow(string glyph, Anchor side, int step) =>
        new(glyph, 56)
        {
            Name = step < 0 ? "previousPageBtn" : "nextPageBtn",
            Anchor = side,
            Margin = new(Spacing.Large, 0),
            Clicked = () =>
            {
                // Rounds to the nearest page before stepping, so a list resting between pages
                // lands on a page's start: from 1.4 pages, a step of 1 goes to page 2.
                var page = (int)Math.Round(_list.ScrollOffset / _list.Pitch) + step;
                // At the first page a step back gives a negative target, which the clamp turns
                // into 0; at the far end MaxOffset stops it in the same way.
                _list.ScrollToOffset(Math.Clamp(page * _list.Pitch, 0, _list.MaxOffset));
            },
        };
}
