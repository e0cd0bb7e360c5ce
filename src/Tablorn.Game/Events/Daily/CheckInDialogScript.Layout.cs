/*
 * Builds the calendar's card and the seven day cells, and runs the show of a gift-box day. The
 * constructor makes the cells, Build places them and keeps the widgets that change, and Draw later
 * fills both from the server's reply. A cell's tap goes to ShowDayBox with its index.
 * ShowBoxEffect shares mOldUser and isPlayBoxAnim with the rest of the class: the first is the
 * balance it measures gains from, the second holds back the automatic bubble.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Protocol.Events;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Events.Daily;

public sealed partial class CheckInDialogScript
{
    private readonly CheckInDay[] _cells;
    private readonly GuideHand _guideHand = new(isTapping: true)
    {
        Name = "checkInHand",
        Active = false,
        Offset = new(60, -4),
    };
    private readonly GiftBoxStage _giftBox = new();

    /// <summary>
    /// Days are numbered from 1 but looked up from 0: the cell of day 3 calls ShowDayBox(2), which
    /// is its place in both _cells and sigin_config.
    /// </summary>
    public CheckInDialogScript() =>
        _cells = [.. Enumerable.Range(1, DaysAStage).Select(day => new CheckInDay(day, () => ShowDayBox(day - 1)))];

    /// <summary>
    /// These stay null until Build has run, so Draw and the loading notices need a built dialog.
    /// </summary>
    private Label _titleText = null!;
    private ProgressBar _slider = null!;
    private Button _checkInBtn = null!;
    private Widget _loading = null!;
    private Particles _coinsParticle = null!;

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build()
    {
        var frame = new DialogFrame(DialogSize.Large)
        {
            Title = new Label(TextStyle.Title, "Daily check-in"),
            Dismissed = backBtn,
            Body = new Column(Spacing.Medium)
            {
                Stretch = Axes.X,
                Children =
                [
                    new Row(Spacing.Medium)
                    {
                        Stretch = Axes.X,
                        Children =
                        [
                            _titleText = new Label(TextStyle.Heading) { Stretch = Axes.X, Align = Anchor.Left },
                            new RoundButton(Icons.Help) { Name = "helpBtn" }.OnClick(ShowOpenRules),
                        ],
                    },
                    // The room above the days is for the bubble that tells a day's reward.
                    new Row(Spacing.Small)
                    {
                        Margin = new() { Top = BubbleRoom },
                        Children = [.. _cells.Select(cell => cell.Build())],
                    },
                    _slider = new ProgressBar(18) { Stretch = Axes.X },
                    new Widget { Height = ButtonHeight, Children = [_loading = new Spinner(48).Hidden()] },
                ],
            },
            Buttons =
            [
                // The room under the button is for the hand that points at it, which the card would cut off.
                new Widget
                {
                    Margin = new() { Bottom = HandRoom },
                    Children =
                    [
                        _checkInBtn = Button.Primary("Check in").Named("checkInDayBtn").OnClick(CheckIn),
                        _guideHand,
                    ],
                },
            ],
            Behind = _coinsParticle = new Particles(Confetti.Shower(Icons.Coin)) { Floating = true },
        };
        // The gift box opens over the whole card, its buttons too.
        frame.Card.Add(_giftBox);
        return frame;
    }

    private const float ButtonHeight = 8;
    private const float BubbleRoom = 40;
    private const float HandRoom = 76;

    /// <summary>The show of a gift-box day: what it held, measured against the balances from before the check-in.</summary>
    private void ShowBoxEffect(CheckInResultResponse reply)
    {
        // The reward bubble and the missed-day dialog go first, so that neither lies over the box.
        // The second is there when the check-in came from it.
        CloseBox();
        UILayer.instance.removePanel(CheckInAdsDialogScript.PanelName);
        var result = reply.data!;
        List<BoxModel> cards = [];
        // The reply carries new totals, not gains: 1,500 coins against 1,200 in mOldUser makes a
        // card of 300. A zero total makes no card.
        if (result.coins != 0)
            cards.Add(new(MallConstants.REWARD_TYPE_COINS, result.coins - mOldUser.coins));
        if (result.cash != 0)
            cards.Add(new(MallConstants.REWARD_TYPE_CASH, result.cash - mOldUser.cash));
        // The pattern takes the first cue id and fails on a null or empty list, so a reply without
        // a cue adds no card.
        if (result.cue_id is [var cue, ..])
            cards.Add(new(MallConstants.REWARD_TYPE_CUE, 1, cue));
        // This must come before the flag is set: without cards no animation starts, and its
        // callback is what clears the flag.
        if (cards.Count == 0)
            return;

        // While this is set, Draw opens no bubble by itself, so the refetch that follows a
        // check-in can't put one over the box. The callback takes the new balances as the base for
        // the next gain.
        isPlayBoxAnim = true;
        _giftBox.Script.SetCallback(_ =>
        {
            mOldUser = Saves.GetUserInfo();
            isPlayBoxAnim = false;
        });
        _giftBox.Script.OpenBoxAnim(cards);
    }

    /// <summary>One day of the stage: its reward, its label and whether it is done, open or to come.</summary>
    private sealed class CheckInDay(int number, Action tapped)
    {
        private readonly Icon _icon = new(Icons.Coin, 64);
        private readonly Label _amount = new(TextStyle.Strong);
        private readonly Label _dayText = new(TextStyle.Caption);
        private readonly Icon _check = new(Icons.Done, 40) { Floating = true, Anchor = Anchor.TopRight };
        private Card _card = null!;

        /// <summary>
        /// Made by Build, like _card, so Build must run before Show or Top. Top starts from the
        /// cell's middle and adds half its height: a cell 150 high has its top edge 75 above.
        /// </summary>
        private Tappable _cell = null!;

        /// <summary>The middle of the cell's top edge, on the canvas.</summary>
        public Vector2 Top => _cell.CanvasPosition + new Vector2(0, _cell.ActualSize.Y / 2);

        public Tappable Build() =>
            _cell = new Tappable
            {
                Name = $"CheckGroup{number}",
                Clicked = tapped,
                Children = [Card()],
            };

        private Card Card() =>
            _card = new Card(Hue.Night, CardShape.Tile)
            {
                Size = new(116, 150),
                Content =
                [
                    new Column(Spacing.Small)
                    {
                        Padding = new(Spacing.Small, Spacing.Small),
                        Children = [_dayText, _icon, _amount],
                    },
                    _check,
                ],
            };

        /// <summary>
        /// The state is 0 for done, 1 for open and 2 for to come. A done day gets the check mark
        /// and takes no tap; an open one turns amber. The label counts over all stages, unlike the
        /// cell's own number.
        /// </summary>
        public void Show(CheckInModel? day, int state, int label)
        {
            _dayText.Text = $"Day{label}";
            _check.Active = state == 0;
            _cell.Interactable = state != 0;
            _card.Hue = state == 1 ? Hue.Amber : Hue.Night;
            // Without a record the cell keeps the picture and amount it had. In the switch below,
            // is_gp is tested first, so a gift-box day shows the gift whatever its reward_type is.
            if (day is null)
                return;

            (_icon.Picture, _amount.Text) = day switch
            {
                { is_gp: 1 } => ((Picture)Icons.Gift, "Gift box"),
                { reward_type: MallConstants.REWARD_TYPE_CUE } => (Icons.Cues, day.title),
                { reward_type: MallConstants.REWARD_TYPE_CASH } => (Icons.CashPile, $"{day.cash} cash"),
                { reward_type: MallConstants.REWARD_TYPE_OLD_BOX } => (Icons.CoinPile, $"{day.coins} + {day.cash}"),
                _ => (Icons.CoinPile, $"{day.coins} coins"),
            };
        }
    }
}
