/*
 * Builds the mini games dialog: two tappable entries side by side and an arrow below them. Entry
 * makes both entries and hands their badge and timer back through out parameters, which fill the
 * fields that OnStart and its checks use. Badge and timer start hidden; the dialog shows the badge
 * when tries are left, or the timer when there are none and a reset time is known.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Home.MiniGames;

public sealed partial class MiniGamesDialog
{
    /// <summary>
    /// Build assigns these fields, so none of them can be used before the template is built.
    /// </summary>
    private Icon _arrow = null!;
    private Label _spinTimer = null!;
    private Label _luckyShotTimer = null!;
    private Badge _spinRedPointNumber = null!;
    private Badge _luckyshotRedPointNumber = null!;

    /// <summary>
    /// The arrow's X of -705 is a base that OnStart shifts by the list's X plus ArrowShift: with
    /// the list at 0, -705 + 775 puts it at 70.
    /// </summary>
    [Template(UILayer.Folder + PanelName)]
    private Node Build() =>
        new DialogFrame(DialogSize.Small)
        {
            Title = new Label(TextStyle.Title, "Mini Games"),
            CloseButton = RoundButton.Close().OnClick(backBtn),
            Body = new Column(Spacing.Gap)
            {
                Children =
                [
                    new Row(Spacing.Wide)
                    {
                        Children =
                        [
                            Entry(
                                "wheelEntry",
                                Icons.Spin,
                                "Spin Wheel",
                                out _spinRedPointNumber,
                                out _spinTimer,
                                OpenSpin
                            ),
                            Entry(
                                "luckyShotEntry",
                                Icons.Star,
                                "Lucky Shot",
                                out _luckyshotRedPointNumber,
                                out _luckyShotTimer,
                                OpenLuckyShot
                            ),
                        ],
                    },
                    // At the foot of the dialog, pointing down at the button that opened it.
                    _arrow = new Icon(Icons.Down, 40) { Offset = new(-705, 0) },
                ],
            },
        };

    /// <summary>
    /// Assigns timer and badge inside the initializer, so both are set when the entry is returned.
    /// Their node names come from the entry's: wheelEntry gives wheelEntryTimer and
    /// wheelEntryCount.
    /// </summary>
    private static Tappable Entry(
        string name,
        string icon,
        string caption,
        out Badge badge,
        out Label timer,
        Action tapped
    ) =>
        new()
        {
            Name = name,
            Clicked = tapped,
            Sound = null,
            Size = new(200, 190),
            Children =
            [
                Surfaces.Backing(Surfaces.Well),
                new Column(Spacing.Small)
                {
                    Children =
                    [
                        new Icon(icon, 96),
                        new Label(TextStyle.Heading, caption),
                        timer = new Label(TextStyle.Strong) { Name = $"{name}Timer", Active = false },
                    ],
                },
                badge = new Badge("", Palette.Dot)
                {
                    Name = $"{name}Count",
                    Floating = true,
                    Anchor = Anchor.TopRight,
                    Offset = new(-8, 8),
                    Active = false,
                },
            ],
        };
}
