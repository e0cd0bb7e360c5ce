using Tablorn.Game.Modes.Versus.Hud;
using Tablorn.Game.Table.Controls;

namespace Tablorn.Game.Modes.Single.Tutorial;

public sealed partial class GuideGamePanelScript
{
    private const float BarHeight = 96;
    private const float PullSeconds = 1.6f;
    private const float PullDistance = 220;

    private static readonly Vector2 PowerBarGrip = TableControls.PowerPlace + new Vector2(0, 150);

    private readonly Pill _coinsText = new(icon: Icons.Coin);
    private readonly Pill _cashText = new(icon: Icons.Cash);
    private readonly GuideHand _rotateHand = new(isTapping: false);
    private readonly GuideHand _ballLabelObj = new(isTapping: true);
    private Widget _aimGuide = null!;
    private Widget _targetGuide = null!;
    private Widget _powerGuide = null!;
    private PvPBottomTipsScript _pbts = null!;

    /// <summary>An instruction on the top bar, where it hides no ball, and the hand that acts it out.</summary>
    private static Widget Guide(string name, string heading, string text, GuideHand hand) =>
        new()
        {
            Name = name,
            Active = false,
            Stretch = Axes.Both,
            Children =
            [
                new GuideBubble(heading, text)
                {
                    Anchor = Anchor.Top,
                    Width = 600,
                    Y = -Spacing.Small,
                },
                hand,
            ],
        };

    private static GuideHand PullingHand()
    {
        var hand = new GuideHand(isTapping: false);
        var pull = new AnimatorState(
            "pull",
            PullSeconds,
            t =>
            {
                hand.Offset = PowerBarGrip - new Vector2(0, PullDistance * Ease.InOutSine.At(t));
                hand.Alpha = Math.Min(1, 4 * float.SinPi(t));
            }
        )
        {
            Loops = true,
        };
        return hand.With(new Animator(pull) { EntryState = pull.Name, Mode = TimeMode.Unscaled });
    }

    [Template(UILayer.Folder + Path)]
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
                                new Column(Spacing.Tiny) { Align = Anchor.Left, Children = [_coinsText, _cashText] },
                            ],
                        },
                        Button
                            .Secondary("Skip")
                            .Named("skipBtn")
                            .OnClick(Skip)
                            .With(skip => skip.Anchor = Anchor.Right),
                    ],
                },
                new TableControls(),
                _aimGuide = Guide("aimGuide", "Aim", I18N.getText("guide_cue_move"), _rotateHand),
                _targetGuide = Guide("targetGuide", "Aim", "Turn the cue to this ball, or just tap it", _ballLabelObj),
                _powerGuide = Guide("powerGuide", "Shoot", I18N.getText("guide_shot_power"), PullingHand()),
                PvPBottomTipsScript.Create(out _pbts),
            ],
        };
}
