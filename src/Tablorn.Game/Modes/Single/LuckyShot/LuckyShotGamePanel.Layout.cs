/*
 * Builds the widget tree of the lucky-shot screen and holds the small effects that play on it. The
 * labels, button and particles are made with the panel, while Build fills the ring cells, the
 * rewards well and the bottom popup, so these three must not be used before it has run. The other
 * half of the class then drives the same widgets by changing their text, alpha and activity as the
 * shot goes on.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Table.Controls;

namespace Tablorn.Game.Modes.Single.LuckyShot;

public sealed partial class LuckyShotGamePanel
{
    private const float BarHeight = 96;
    private const float BallShowSeconds = 0.5f;
    private const float RewardsSeconds = 0.3f;
    private const float TipSeconds = 2.6f;
    private const int ShowerCount = 60;

    private readonly Label _logo = new(TextStyle.Prize with { Size = 34 }, "LUCKY SHOT");
    private readonly Label _contentText = new(TextStyle.Quiet, "Stop the ball inside the rings!");
    private readonly RedDot _redDot = new()
    {
        Active = false,
        Floating = false,
        Anchor = Anchor.Center,
    };
    /// <summary>
    /// Hidden by alpha alone, so it stays in the tree over the middle of the table; ignoring input
    /// keeps it out of the way of the player's touches there.
    /// </summary>
    private readonly Label _centerText = new(TextStyle.Hero with { Size = 80 }) { Alpha = 0, IgnoresInput = true };
    private readonly Label _popupText = new(TextStyle.Heading);
    private readonly Button _popupButton = Button.Primary("Play Free").Named("popupPlayBtn");
    private readonly Particles _coinsParticle = new(Confetti.Shower(Icons.Coin)) { Floating = true };
    private readonly Particles _cashParticle = new(Confetti.Shower(Icons.Cash)) { Floating = true };
    /// <summary>
    /// The centre comes first, so index 0 belongs to result 4 and index 3 to result 1. Look a ring
    /// up by the cell's Result, not by its index.
    /// </summary>
    private RingPrizeCell[] _ringCells = [];
    private Widget _rewards = null!;
    private Widget _bottomPopup = null!;

    [Template(UILayer.Folder + PanelName)]
    private Widget Build()
    {
        _popupButton.OnClick(PlayFromPopup);
        // Has to come before the tree is made, because the rewards well takes this array as its
        // children while the initializer runs.
        _ringCells = RingPrizeCell.CentreFirst(ringSize: 26);
        return new()
        {
            Stretch = Axes.Both,
            Children =
            [
                new TopBar(BarHeight)
                {
                    Padding = new(24, 0),
                    Children =
                    [
                        new Row(Spacing.Large)
                        {
                            Anchor = Anchor.Left,
                            Children =
                            [
                                RoundButton.Back().OnClick(backBtn),
                                new Column(0)
                                {
                                    Children = [new Row(Spacing.Small) { Children = [_logo, _redDot] }, _contentText],
                                },
                            ],
                        },
                        _rewards = new Well
                        {
                            Alpha = 0,
                            Padding = new(Spacing.Large, Spacing.Small),
                            Children = [new Row(Spacing.Large) { Children = _ringCells }],
                        },
                        new RoundButton(Icons.Cues, 56) { Name = "cueBtn", Anchor = Anchor.Right }.OnClick(OpenCueBag),
                    ],
                },
                new TableControls(),
                _bottomPopup = new Panel
                {
                    Name = "bottomPopup",
                    Active = false,
                    Anchor = Anchor.Bottom,
                    Y = Spacing.Wide,
                    Padding = new(Spacing.Wide, Spacing.Medium),
                    Children = [new Row(Spacing.Wide) { Children = [_popupText, _popupButton] }],
                },
                _centerText,
                _coinsParticle,
                _cashParticle,
            ],
        };
    }

    private static void OpenCueBag()
    {
        Sfx.Button.Play();
        UILayer.instance.AddDialog(UIPageNameConstant.DG_GAMEBAG, gameplay: true);
    }

    /// <summary>
    /// Refresh passes golden for each state but the free one, so the golden texts also stand when
    /// no shot is left to play.
    /// </summary>
    private void ShowLogo(bool golden)
    {
        _logo.Text = golden ? "GOLDEN SHOT" : "LUCKY SHOT";
        _contentText.Text = golden ? "Bigger prizes in every ring!" : "Stop the ball inside the rings!";
    }

    /// <summary>The rings' prizes come into the top bar while a shot is on, and go while the card shows them.</summary>
    private void ShowRewards(bool isShown)
    {
        // Starting from the present alpha lets a call that interrupts another carry on without a
        // jump: stopped at 0.4, the well fades from 0.4 to its new end.
        var from = _rewards.Alpha;
        World.Tweens.Progress(_rewards, RewardsSeconds, t => _rewards.Alpha = float.Lerp(from, isShown ? 1 : 0, t));
    }

    /// <summary>The result in the middle of the table, stamped on and fading away.</summary>
    private void ShowTip(string text, Color color)
    {
        (_centerText.Text, _centerText.Style) = (text, _centerText.Style with { Fill = color });
        // Full alpha is set at once and the fade waits 2.6 seconds, then takes 0.5. The text is
        // thus gone after 3.1 seconds, just after a missed shot's restart begins at 3.
        _centerText.Alpha = 1;
        _centerText.Stamp();
        World.Tweens.Progress(_centerText, 0.5f, t => _centerText.Alpha = 1 - t).Delayed(TipSeconds);
    }
}
