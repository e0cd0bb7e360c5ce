/*
 * Lays out the screen on which a level is played: the top bar with the limit, the ball counter and
 * the props button, the plaque with the level and its stars, the table controls, and the cue
 * button with its hint. Widgets that change during play are fields, so that the rest of the panel
 * can reach them after Build. Some of them are made only inside Build, because they need other
 * widgets or come from a factory there. The buttons lead to OpenProps, OpenCueBag and OpenMenu.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Texts;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Modes.Versus.Hud;
using Tablorn.Game.Table.Controls;

namespace Tablorn.Game.Modes.Single.Levels;

public sealed partial class PvePanelScript
{
    private const float BarHeight = 96;

    /// <summary>The side buttons stay beside the table, which is centred whatever the window's shape.</summary>
    private const float SideColumn = -631;

    /// <summary>
    /// The props' tip is wide enough for its words, and stands to the left so as to stay in the window; it hangs
    /// between the balls counter and the spin button, covering neither.
    /// </summary>
    private const float PropsTipWidth = 250;

    /// <summary>
    /// Used twice with opposite signs: the tip's holder moves 70 to the left and its tail 70 to the
    /// right, so the tail stays on the button. Change it here only, or the two drift apart.
    /// </summary>
    private const float PropsTipShift = 70;

    /// <summary>
    /// Bounds the tip from above and below, where the counter and the spin button leave little
    /// room.
    /// </summary>
    private const float PropsTipHeight = 36;

    /// <summary>
    /// One object serves both the top bar and _flights, so the flights work with the very display
    /// that the player sees.
    /// </summary>
    private readonly LimitDisplay _limit = new() { Anchor = Anchor.Left, X = 108 };
    private readonly Label _ballText = new(TextStyle.Prize with { Size = 36, Capitals = false }) { Name = "ballText" };
    private readonly Label _levelText = new(TextStyle.Title) { Name = "levelText" };
    private readonly StarBar _stars = new();
    private readonly LevelEffects _effects = new();
    /// <summary>
    /// Made in Build, as a field initializer cannot refer to the _limit and _stars fields that it
    /// needs.
    /// </summary>
    private LimitFlights _flights = null!;
    private readonly SpeechBubble _propsTip = new(Anchor.Top);
    /// <summary>
    /// Anchored to the left of a holder 360 wide, so the bubble begins beside the cue button and
    /// grows away from it, however short its text.
    /// </summary>
    private readonly SpeechBubble _cueHint = new(Anchor.Left) { Anchor = Anchor.Left };
    /// <summary>
    /// Sits on the props button itself, so it moves with the button if the layout changes.
    /// </summary>
    private readonly RedDot _passCount = new();
    /// <summary>
    /// Handed back by Create through its out parameter, while the widget that Create returns goes
    /// into the tree.
    /// </summary>
    private PvPBottomTipsScript _pbts = null!;

    /// <summary>
    /// Until this has run, _flights and _pbts are null and the tip has neither its height nor its
    /// shifted tail.
    /// </summary>
    [Template(UILayer.Folder + PanelName)]
    private Widget Build()
    {
        // Made ahead of the tree so that the count can be added to it first.
        var props = new RoundButton(Icons.Rewards, 52) { Name = "pvePropsBtn", Clicked = OpenProps };
        props.Add(_passCount);
        // The tip's tail still points at the props; the tip is slim, to fit between the counter and the spin.
        _propsTip.Tail.X = PropsTipShift;
        _propsTip.Height = PropsTipHeight;
        // Held in a variable because the hint's holder takes its place from cue.Offset. The holder
        // moves right by 180, half its width, plus the margin, so its left edge lies one margin
        // from the button's centre, and moving the button takes the hint along.
        var cue = new RoundButton(Icons.Cues, 56)
        {
            Name = "cueBtn",
            Offset = new(SideColumn, 226),
            Clicked = OpenCueBag,
        };
        // Sets the glyph's size on its own, within a button of 56.
        cue.Glyph.Size = new(44);
        return new Widget
        {
            Stretch = Axes.Both,
            Children =
            [
                new TopBar(BarHeight)
                {
                    // Insets the bar's content by 24 at the sides only, leaving the full height of
                    // 96 to the counters.
                    Padding = new(24, 0),
                    Children =
                    [
                        _limit,
                        new Row(Spacing.Gap)
                        {
                            Anchor = Anchor.Right,
                            X = -Spacing.Large,
                            Children =
                            [
                                new Column(0)
                                {
                                    // The caption is fixed text; only _ballText below it changes
                                    // during play.
                                    Children = [new Label(TextStyle.Label, I18N.getText("pve_balls")), _ballText],
                                },
                                new Widget
                                {
                                    Size = new(64),
                                    Children =
                                    [
                                        props,
                                        new Widget
                                        {
                                            Floating = true,
                                            Anchor = Anchor.Bottom,
                                            Width = PropsTipWidth,
                                            X = -PropsTipShift,
                                            Y = -16,
                                            Children = [_propsTip],
                                        },
                                    ],
                                },
                            ],
                        },
                    ],
                },
                new Plaque
                {
                    Width = 280,
                    Height = 118,
                    Padding = new(Spacing.Large, 14, Spacing.Large, Spacing.Gap),
                    Children = [new Column(2) { Children = [_levelText, _stars] }],
                },
                new TableControls(OpenMenu),
                cue,
                new Widget
                {
                    Width = 360,
                    Offset = cue.Offset + new Vector2(180 + Spacing.Margin, 0),
                    Children = [_cueHint],
                },
                _effects,
                _flights = new LimitFlights(_limit, _stars),
                PvPBottomTipsScript.Create(out _pbts),
            ],
        };
    }
}
