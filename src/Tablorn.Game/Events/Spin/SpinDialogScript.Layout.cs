/*
 * Lays out the wheel dialog and draws its state. Build creates the widgets and fills the fields
 * that the drawing methods use, so it must run before them. UpdateView takes a spin reply, settles
 * the kind of spin in hand in mExpendType, which decides what the spin button does, and gives each
 * prize to its SpinSlotView. One index names the same slot in _slots, in data.config and in
 * LuckyTurntable.rotates.
 */
using System.Globalization;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Services.Analytics;
using Tablorn.Protocol.Events;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Events.Spin;

public sealed partial class SpinDialogScript
{
    /// <summary>
    /// The face's radius is 220. The radii inside SpinSlotView are set on their own and do not
    /// follow this size, so a change here needs a look at them too.
    /// </summary>
    private const float WheelSize = 440;
    private const float SpinsTextHeight = 52;
    private const float BubbleSway = 14;
    private const float BubbleFromButton = 250;
    private const float HandFromButton = 120;
    private const float BubbleSwaySeconds = .65f;

    private readonly SpinSlotView[] _slots =
    [
        .. Enumerable.Range(0, LuckyTurntable.Stops).Select(i => new SpinSlotView(i)),
    ];
    private readonly SpinLook _look = new();
    /// <summary>
    /// Null until Build assigns it, as are the widgets below.
    /// </summary>
    private LuckyTurntable _turntable = null!;
    private Spin_Animator _animator = null!;
    private Button _spinBtn = null!;
    private Label _spinsText = null!;
    private Button _videoBtn = null!;
    private SpeechBubble _bubble = null!;
    private GuideHand _hand = null!;
    private Widget _loading = null!;
    private Particles _coinsParticle = null!;
    private Particles _cashParticle = null!;

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build()
    {
        // The turntable turns the node it sits on, so it belongs to the face: the slots turn with
        // it, while the hub and the pointer, its siblings, do not.
        var face = new Image(SpinLook.SilverFace)
        {
            Name = "wheelFace",
            Size = new(WheelSize),
            Children = [.. _slots.Select(slot => slot.Build())],
            Components = [_turntable = new LuckyTurntable()],
        };
        var wheel = new Widget
        {
            Name = "wheel",
            Size = new(WheelSize + 40),
            Children = [_look.Rays, face, new Image(SpinLook.Hub) { Size = new(96) }, _look.Pointer],
            Components = [_animator = new Spin_Animator(_look)],
        };
        // The look exists before the face does, so it receives the face here. The animator holds
        // the same look.
        _look.Face = face;
        _bubble = new SpeechBubble(Anchor.Left) { Offset = new(BubbleFromButton, 0) };
        _hand = new GuideHand(isTapping: true) { Offset = new(HandFromButton, 0), Active = false };

        // A dismissal goes through OnCloseSpin instead of closing at once: a turning wheel stays,
        // and one with no spin left may show an offer first.
        return new DialogFrame(DialogSize.Medium)
        {
            Title = new Label(TextStyle.Title, "Lucky spin"),
            Dismissed = OnCloseSpin,
            Body = new Column(Spacing.Medium)
            {
                Stretch = Axes.X,
                Children =
                [
                    wheel,
                    new Widget
                    {
                        Stretch = Axes.X,
                        Height = (float)ButtonSize.Large,
                        Children =
                        [
                            _spinBtn = Button
                                .Primary("Spin", ButtonSize.Large)
                                .Named("spinWheelBtn")
                                .OnClick(OnStartSpin)
                                .With(button => button.Width = 260),
                            _bubble,
                            _hand,
                            _videoBtn = Button
                                .Secondary("+1", ButtonSize.Small)
                                .WithIcon(Icons.Video)
                                .Named("spinVideoBtn")
                                .OnClick(LoadAds)
                                .With(button => (button.Floating, button.Anchor) = (true, Anchor.Left))
                                .Hidden(),
                        ],
                    },
                    new Row(Spacing.Small)
                    {
                        Height = SpinsTextHeight,
                        Children =
                        [
                            new Icon(Icons.Spin, 28),
                            _spinsText = new Label(TextStyle.Heading) { Name = "spinsText" },
                        ],
                    },
                    new Widget { Height = 0, Children = [_loading = new Spinner(48).Hidden()] },
                ],
            },
            Behind = new Widget
            {
                Stretch = Axes.Both,
                Children =
                [
                    _coinsParticle = new Particles(Confetti.Shower(Icons.Coin)) { Floating = true },
                    _cashParticle = new Particles(Confetti.Shower(Icons.Cash)) { Floating = true },
                ],
            },
        };
    }

    /// <summary>Draws the kind of spin in hand: its look, its count, its button and the prize of each slot.</summary>
    private void UpdateView(SpinDataResponse? reply)
    {
        // A missing reply, or one without data, leaves the wheel and mSpinData as they were.
        if (reply?.data is not { } data)
            return;

        mSpinData = reply;
        _spinBtn.Interactable = false;
        // Free and video spins count as one number, so 1 free and 2 video spins read as 3. Paid
        // spins are counted apart.
        var count = data.free_times + data.ad_times;
        // The kinds below are tried in order: paid, free, the offer when nothing is left, then
        // video. With 2 paid and 1 free, the wheel is golden and shows 2 while the free one waits.
        // isNextSpinType must keep the same order, because OnCollect compares its answer with
        // mExpendType to choose how the wheel is redrawn.
        var price = data.pay_config?.price.ToString(CultureInfo.InvariantCulture) ?? "";
        (mExpendType, var golden, var bottom, var button, var bubble) =
            data.pay_times >= 1 ? (TYPE_SPIN_PAY, true, SpinsText(data.pay_times), "Spin", "Tap to spin")
            : data.free_times >= 1 ? (TYPE_SPIN_FREE, false, SpinsText(count), "Spin", "Tap to spin")
            : data.ad_times < 1 ? (TYPE_SPIN_NONE, true, "Spins up to 10\ntimes more", $"${price}", "Mega prizes x10")
            : (TYPE_SPIN_ADS, false, SpinsText(count), "Spin", "Tap to spin");
        if (golden)
            _animator.StartSPIN10();
        else
            _animator.StartSPIN9();
        _spinsText.Text = bottom;
        _spinBtn.Text = button;
        if (_bubble.Active)
            _bubble.Say(bubble);
        _bubbleText = bubble;
        // The last 0 reports that the wheel is shown; OnReceiveAward sends 1 for a spin that has
        // won.
        ServicePointRequest.instance.setSpinShow(ShownKind(mExpendType), _showSpinType, 0);

        // GrantVideoSpin sets the saved state, so the button goes at the next draw after a video
        // has been earned.
        _videoBtn.Active = !Saves.CheckAdsSpinState() && mExpendType != TYPE_SPIN_PAY;
        // The offer already shows the paid prizes, before any paid spin is bought.
        var paid = mExpendType is TYPE_SPIN_NONE or TYPE_SPIN_PAY;
        // Slots past the tenth are dropped, which keeps the index inside _slots. If fewer come,
        // the remaining views keep what they showed.
        foreach (var (index, slot) in data.config.Take(LuckyTurntable.Stops).Index())
            _slots[index].Show(slot, paid);
        // This also ends the lock that OnStartSpin and OnCollect put on the button, since Redraw
        // comes through here.
        _spinBtn.Interactable = true;
    }

    /// <summary>
    /// Kept apart from the bubble because the wheel may be drawn before ShowGuide brings the bubble
    /// up.
    /// </summary>
    private string _bubbleText = "Tap to spin";

    private static string SpinsText(int count) => $"  Spins: {count}";

    /// <summary>Counts the spin just taken off at once, while the wheel keeps its look until the prize is collected.</summary>
    private void ShowSpinsLeft(SpinData data, int kind) =>
        _spinsText.Text = SpinsText(kind == TYPE_SPIN_PAY ? data.pay_times : data.free_times + data.ad_times);

    /// <summary>The hand and the bubble that point at the button, until a spin starts.</summary>
    private void ShowGuide(bool shown)
    {
        _hand.Active = shown;
        // The sway loops without end, so it has to be stopped before the bubble is hidden or given
        // a new one.
        _bubble.KillTweens();
        if (!shown)
        {
            _bubble.Active = false;
            return;
        }

        _bubble.Say(_bubbleText);
        // Each step is measured from this fixed offset, so the sway never adds up: X runs from 250
        // to 250 - 14 = 236 and back.
        var rest = _bubble.Offset;
        _bubble
            .World.Tweens.Progress(
                _bubble,
                BubbleSwaySeconds,
                t => _bubble.Offset = rest with { X = rest.X - BubbleSway * t }
            )
            .Eased(Ease.OutSine)
            .Unscaled()
            .Looped(yoyo: true);
    }

    /// <summary>One slot of the face: its prize's picture near the rim, its amount nearer the hub.</summary>
    private sealed class SpinSlotView(int index)
    {
        /// <summary>
        /// From this number on, amounts are shortened: 10,000 reads 10K, while 9,999 is written
        /// out.
        /// </summary>
        private const int ShortFrom = 10_000;
        private const float IconSize = 46;

        // At its true slimness a cue would be a hairline on the face: it lies slanted across its box, and thicker.
        private const float CueLength = 68;
        private const float CueThickness = .16f;
        private const float CueSlant = -35;
        /// <summary>
        /// Measured from the hub's centre to the middle of the amount. The inner edge lies at 112 -
        /// 14 = 98, where a slot of 36 degrees is 2 × 98 × tan 18° ≈ 63.7 wide; less the gap, an
        /// amount has about 57.7.
        /// </summary>
        private const float AmountRadius = 112;
        private const float AmountHeight = 28;
        private const float AmountGap = 6;

        /// <summary>
        /// The widest that an amount may be: the width of its slot at the amount's inner edge, less a gap, so that
        /// the amounts of two slots side by side never meet.
        /// </summary>
        public static readonly float AmountRoom =
            2 * (AmountRadius - AmountHeight / 2) * MathF.Tan(MathF.PI / LuckyTurntable.Stops) - AmountGap;

        private readonly Icon _icon = new(Icons.Coin, IconSize);
        /// <summary>
        /// A long cue title shrinks to fit the room instead of running into the next slot.
        /// </summary>
        private readonly Label _amount = new(TextStyle.Subtitle)
        {
            Name = "amount",
            Overflow = TextOverflow.Shrink,
            MaxWidth = AmountRoom,
            Height = AmountHeight,
        };

        /// <summary>
        /// Slot 0 rests at 270 degrees, so it is placed at 90 - 270 = -180, on the left, and its
        /// column is turned by -270. When the face stands at 270, the slot is at 90, the top, and
        /// its column is upright.
        /// </summary>
        public Widget Build()
        {
            // Slot i comes to the pointer, at the top, when the face has turned to its resting angle.
            var angle = 90 - LuckyTurntable.RestingAngle(index);
            var radians = float.DegreesToRadians(angle);
            // The picture keeps a box of one size, whatever it holds, so that every amount lies at one radius.
            var column = new Column(Spacing.Tiny)
            {
                Name = $"slot{index + 1}",
                Floating = true,
                Angle = angle - 90,
                Children = [new Widget { Size = new(IconSize), Children = [_icon] }, _amount],
            };
            // Half the column's height. Moving the column's middle out by this, less half an
            // amount, puts the middle of the amount exactly on AmountRadius.
            var reach = (IconSize + Spacing.Tiny + AmountHeight) / 2;
            column.Offset =
                new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * (AmountRadius + reach - AmountHeight / 2);
            return column;
        }

        public void Show(SpinDataModel slot, bool paid)
        {
            var number = paid ? slot.pay_num : slot.num;
            var amount = number >= ShortFrom ? $"{number / 1000}K" : $"{number:N0}";
            var isCue = slot.st == SpinSlots.Cue;
            // Fit, size and angle are set for every prize, because a view is used again when its
            // slot changes kind. A cue is stretched to 68 by 68 × .16 = 10.88.
            _icon.Fit = isCue ? ImageFit.Stretch : ImageFit.Contain;
            _icon.Size = isCue ? new(CueLength, CueLength * CueThickness) : new(IconSize);
            _icon.Angle = isCue ? CueSlant : 0;
            // A prize of another kind leaves the picture and the text as they were.
            switch (slot.st)
            {
                case SpinSlots.Coins:
                    (_icon.Picture, _amount.Text) = (Icons.Coin, amount);
                    break;
                case SpinSlots.Cash:
                    (_icon.Picture, _amount.Text) = (Icons.Cash, amount);
                    break;
                // A cue shows its title in place of a number, and its picture is looked up by
                // item_id.
                case SpinSlots.Cue:
                    (_icon.Picture, _amount.Text) = (
                        ResourcesUtils.GetCues($"{slot.item_id}"),
                        paid ? slot.pay_title : slot.title
                    );
                    break;
            }
        }
    }
}
