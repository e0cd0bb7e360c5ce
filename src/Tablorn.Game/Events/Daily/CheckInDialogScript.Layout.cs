using Tablorn.Game.App.Panels;
using Tablorn.Game.Home.Rewards;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Protocol.Events;
using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Events.Daily;

public sealed partial class CheckInDialogScript
{
    private readonly CheckInDay[] _cells = [.. Enumerable.Range(1, DaysAStage).Select(day => new CheckInDay(day))];
    private Label _titleText = null!;
    private ProgressBar _slider = null!;
    private Button _checkInBtn = null!;
    private Widget _loading = null!;
    private Particles _coinsParticle = null!;

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Large)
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
                    new Row(Spacing.Small) { Children = [.. _cells.Select(cell => cell.Build())] },
                    _slider = new ProgressBar(18) { Stretch = Axes.X },
                    new Widget { Height = ButtonHeight, Children = [_loading = new Spinner(48).Hidden()] },
                ],
            },
            Buttons = [_checkInBtn = Button.Primary("Check in").Named("checkInDayBtn").OnClick(CheckIn)],
            Behind = _coinsParticle = new Particles(Confetti.Shower(Icons.Coin)) { Floating = true },
        };

    private const float ButtonHeight = 8;

    /// <summary>The contents of a gift-box day, measured against the balances from before the check-in.</summary>
    private void ShowBox(CheckInResultResponse reply)
    {
        var result = reply.data!;
        List<BaseRewardModel> cards = [];
        if (result.coins != 0)
            cards.Add(new() { type = MallConstants.REWARD_TYPE_COINS, value = result.coins - mOldUser.coins });
        if (result.cash != 0)
            cards.Add(new() { type = MallConstants.REWARD_TYPE_CASH, value = result.cash - mOldUser.cash });
        if (result.cue_id is [var cue, ..])
            cards.Add(
                new()
                {
                    type = MallConstants.REWARD_TYPE_CUE,
                    value = 1,
                    cue = new CueModel { cue_id = cue },
                }
            );
        if (cards.Count > 0)
            UIAwardDiago.Present(cards, "Gift box", () => { });
    }

    /// <summary>One day of the stage: its reward, its label and whether it is done, open or to come.</summary>
    private sealed class CheckInDay(int number)
    {
        private readonly Icon _icon = new(Icons.Coin, 64);
        private readonly Label _amount = new(TextStyle.Strong);
        private readonly Label _dayText = new(TextStyle.Caption);
        private readonly Icon _check = new(Icons.Done, 40) { Floating = true, Anchor = Anchor.TopRight };
        private Card _card = null!;

        public Card Build() =>
            _card = new Card(Hue.Night, CardShape.Tile)
            {
                Name = $"CheckGroup{number}",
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

        public void Show(CheckInModel? day, int state, int label)
        {
            _dayText.Text = $"Day{label}";
            _check.Active = state == 0;
            _card.Hue = state == 1 ? Hue.Amber : Hue.Night;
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
