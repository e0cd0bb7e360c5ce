/*
 * Builds the node tree of the home screen and keeps the parts that the rest of the class changes
 * later. Build wraps the scrolling list from ModeList in the top menu's frame, then adds the
 * bottom menu and the box tray. ModeList puts the eight-ball card beside two stacked rows, and
 * Arches and Tiles assign the card fields while they make those rows. Build must therefore have
 * run before a card, the list or the top menu is read. ShowChristmasArch and ShowFestivalTile fit
 * the two rows to the events that are running.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Home.Bars;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Home.Lobby;

public sealed partial class MenuPanelScript
{
    /// <summary>Left free under the mode cards, for the bottom bar and its tray.</summary>
    private const float RoomBelow = 118;

    private readonly EightBallCard _eightBall = new() { Name = "eightBallBtn" };
    private readonly HeadCount _9BallPlayerNumText = new();
    private readonly HeadCount _champPlayerNumText = new();
    private readonly HeadCount _pvePlayerNumText = new();
    /// <summary>
    /// Shares the one fact place of the Championship arch with _champPlayerNumText, so
    /// ShowChampionshipLock turns one on as it turns the other off.
    /// </summary>
    private readonly Pill _pvpChampLock = new($"Level {ChampionshipLevel}", Icons.Lock)
    {
        Label = { Color = Palette.BrassLight },
    };
    /// <summary>
    /// Has no text until updateTimeShow writes the time left, which happens when the arch is shown.
    /// </summary>
    private readonly Pill _christmasTime = new(icon: Icons.Clock);
    /// <summary>
    /// Hangs on the Mini Games tile and stays hidden until checkSpinLuckNumber finds a count above
    /// zero.
    /// </summary>
    private readonly RedDot _spinandLuckyNumber = new() { Active = false };
    /// <summary>
    /// These fields are null until Build has run, since Arches, Tiles and ModeList fill them from
    /// inside their initializers.
    /// </summary>
    private ModeArch _9BallBtn = null!;
    private ModeArch _pvpChampBtn = null!;
    private ModeArch _pveBtn = null!;
    private ModeArch _christmasBtn = null!;
    private ModeTile _miniGamesBtn = null!;
    private ScrollView _modeList = null!;
    private ModeTile _practiceBtn = null!;
    private ModeTile _pvpPartyBtn = null!;
    private MainTopMenu _mainTopMenu = null!;

    /// <summary>Where the eight-ball card lies, from the middle of the screen.</summary>
    public static Vector2 EightBallPlace =>
        new(-(3 * (ModeArch.CardWidth + Spacing.Gap)) / 2, (RoomBelow - TopBar.StandardHeight) / 2);

    /// <summary>The width that the arches share, whether three of them stand in the row or four.</summary>
    private const float ArchesWidth = 3 * ModeArch.CardWidth + 2 * Spacing.Gap;

    /// <summary>
    /// Read only after Build: the array is made anew from the fields at each read and would hold
    /// nulls before it. Hidden cards are in it too.
    /// </summary>
    private Node[] Cards =>
        [_eightBall, _9BallBtn, _pvpChampBtn, _pveBtn, _christmasBtn, _miniGamesBtn, _practiceBtn, _pvpPartyBtn];

    private ModeArch[] ArchCards => [_9BallBtn, _pvpChampBtn, _pveBtn, _christmasBtn];

    /// <summary>
    /// The out argument fills _mainTopMenu, whose user record decides the championship lock on
    /// every update.
    /// </summary>
    [Template(UILayer.Folder + PanelName)]
    private ScreenFrame Build() =>
        MainTopMenu
            .Create(out _mainTopMenu, ModeList())
            .With(frame => frame.AddAll([MainBottomMenu.Create(out _), new BoxTray()]));

    /// <summary>
    /// The list is kept in a field because OpenMiniGames needs its scroll offset to aim the
    /// dialog's arrow.
    /// </summary>
    private ScrollView ModeList() =>
        _modeList = new(Axis.X)
        {
            Stretch = Axes.Both,
            Align = Anchor.Center,
            Margin = new() { Bottom = RoomBelow },
            Children =
            [
                new Row(Spacing.Gap)
                {
                    Padding = new(Spacing.Margin, 0),
                    Children = [_eightBall, new Column(Spacing.Gap) { Children = [Arches(), Tiles()] }],
                },
            ],
        };

    private Row Arches() =>
        new(Spacing.Gap)
        {
            Children =
            [
                _9BallBtn = new ModeArch("9 Ball", "Home/nine-ball", _9BallPlayerNumText) { Name = "nineBallBtn" },
                _pvpChampBtn = new ModeArch("Championship", "Home/championship", _champPlayerNumText, _pvpChampLock)
                {
                    Name = "champBtn",
                },
                _pveBtn = new ModeArch("Solo Tour", "Home/solo-tour", _pvePlayerNumText) { Name = "soloBtn" },
                _christmasBtn = new ModeArch("Christmas", "Home/christmas", _christmasTime)
                {
                    Name = "christmasBtn",
                    Active = false,
                },
            ],
        };

    private Row Tiles() =>
        new(Spacing.Gap)
        {
            Stretch = Axes.X,
            Children =
            [
                _miniGamesBtn = new ModeTile("Mini Games", Hue.Violet)
                {
                    Name = "miniGamesBtn",
                    Caption = "Try your luck",
                    Subject = "Home/mini-games",
                    Children = [_spinandLuckyNumber],
                },
                _practiceBtn = new ModeTile("Practice", Hue.Green)
                {
                    Name = "practiceBtn",
                    Caption = "Two players",
                    Subject = "Home/practice",
                },
                _pvpPartyBtn = new ModeTile("Festival", Hue.Blue) { Name = "festivalBtn" },
            ],
        };

    /// <summary>The Christmas arch takes its share of the row, so the arches keep the width of the tiles under them.</summary>
    private void ShowChristmasArch(bool isShown)
    {
        _christmasBtn.Active = isShown;
        // The total stays 3 cards and 2 gaps wide. Three arches get (3 * 210 + 2 gaps - 2 gaps) /
        // 3 = 210 each, and four get (630 - 1 gap) / 4, a little under 157.5. The hidden Christmas
        // arch is sized with the others, which does no harm as it is inactive.
        var count = isShown ? 4 : 3;
        foreach (var arch in ArchCards)
            arch.ArchWidth = (ArchesWidth - (count - 1) * Spacing.Gap) / count;
    }

    /// <summary>
    /// One flag does two jobs: it shows the festival tile and makes all three tiles narrow to give
    /// it room. Without a festival, the other two go back to their full width.
    /// </summary>
    private void ShowFestivalTile(bool isShown) =>
        _pvpPartyBtn.Active = _pvpPartyBtn.IsNarrow = _miniGamesBtn.IsNarrow = _practiceBtn.IsNarrow = isShown;
}
