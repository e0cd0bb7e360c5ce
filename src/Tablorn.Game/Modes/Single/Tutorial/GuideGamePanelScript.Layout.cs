/*
 * Lays out the tutorial's screen: a top bar with the balances and a skip button, the table
 * controls, and three instructions that start hidden. The other half of the class shows one
 * instruction at a time as the lesson sends its notices, and moves the two hands to follow the cue
 * and the balls on the table. Build fills the fields declared null!, so it must run before any of
 * those notices is handled.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Texts;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Modes.Versus.Hud;
using Tablorn.Game.Table.Controls;

namespace Tablorn.Game.Modes.Single.Tutorial;

public sealed partial class GuideGamePanelScript
{
    private const float BarHeight = 96;

    private readonly Pill _coinsText = new(icon: Icons.Coin) { Stretch = Axes.X };
    private readonly Pill _cashText = new(icon: Icons.Cash) { Stretch = Axes.X };
    /// <summary>
    /// Sweep moves this hand along with the cue, a fixed distance from the cue ball, so it has no
    /// position of its own here.
    /// </summary>
    private readonly GuideHand _rotateHand = new(isTapping: false);
    /// <summary>
    /// ShowPowerGuide puts this hand on the object ball with the lowest id among those left.
    /// </summary>
    private readonly GuideHand _ballLabelObj = new(isTapping: true);
    /// <summary>
    /// The aim guide, shown by Demonstrate and hidden once the player presses and takes over the
    /// cue. It comes before _aniObj1 in the lesson, despite the numbers.
    /// </summary>
    private Widget _aniObj2 = null!;
    /// <summary>
    /// Shares a switch with _aniObj1: ShowPowerGuide turns on one and turns off the other,
    /// depending on whether the line ends on a ball.
    /// </summary>
    private Widget _targetGuide = null!;
    private Widget _aniObj1 = null!;
    /// <summary>
    /// Create hands this back through its out parameter while the children are built. TakeShotBack
    /// needs it for the foul message.
    /// </summary>
    private PvPBottomTipsScript _pbts = null!;

    /// <summary>An instruction on the top bar, where it hides no ball, and any hand that acts it out.</summary>
    private static Widget Guide(string name, string heading, string text, params GuideHand[] hands) =>
        new()
        {
            Name = name,
            Active = false,
            Stretch = Axes.Both,
            Children =
            [
                new GuideBubble(heading, text)
                {
                    // Only the bubble is tied to the top. The guide itself fills the screen, so
                    // that a hand can be placed over any point of the table.
                    Anchor = Anchor.Top,
                    Width = 600,
                    Y = -Spacing.Small,
                },
                .. hands,
            ],
        };

    [Template(UILayer.Folder + PanelName)]
    private Canvas Build() =>
        new()
        {
            Children =
            [
                new TopBar(BarHeight)
                {
                    Children =
                    [
                        new Row(Spacing.Gap)
                        {
                            Anchor = Anchor.Left,
                            Children =
                            [
                                new Label(TextStyle.Prize with { Size = 38 }, "Tutorial"),
                                new Column(Spacing.Tiny) { Children = [_coinsText, _cashText] },
                            ],
                        },
                        Button
                            .Secondary("Skip")
                            .Named("skipBtn")
                            .OnClick(Skip)
                            .With(skip => skip.Anchor = Anchor.Right),
                    ],
                },
                new TableControls(hasSpin: false),
                _aniObj2 = Guide("aimGuide", "Aim", I18N.getText("guide_cue_move"), _rotateHand),
                _targetGuide = Guide("targetGuide", "Aim", "Turn the cue to this ball, or just tap it", _ballLabelObj),
                _aniObj1 = Guide("powerGuide", "Shoot", I18N.getText("guide_shot_power")),
                PvPBottomTipsScript.Create(out _pbts),
            ],
        };
}
