using Tablorn.Game.App.Sound;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Services.Analytics;
using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Kit.Effects;

/// <summary>One card of a gift box's run.</summary>
/// <param name="reward_type">Coins, cash, a cue, a free or a paid spin get a card; other types none.</param>
/// <param name="id">The cue of a cue card.</param>
public sealed record BoxModel(int reward_type, long reward_value, int id = 0);

/// <summary>
/// A gift box that opens where its screen shows it: the cards fly out of it one every two seconds, the box closes with
/// the you-got sound, and four seconds later it hides and tells its caller. Runs are not queued: a screen starts one
/// at a time. It only shows rewards; the caller or the server has changed the balances.
/// </summary>
public sealed class GiftBoxAnimScript(GiftBoxView view) : Component
{
    public const float OpenSoundDelay = 1;
    public const float FirstCardDelay = 1.933f;
    public const float CardSeconds = 2;
    public const float YouGotDelay = .2f;
    public const float HideDelay = 4;

    public const string FlyingState = "qiandao_jiangli_01";
    public const string ClosingState = "qiandao_jiangli_02";

    private const int FromGift = 3;

    private List<BoxModel> mBoxModels = [];
    private bool isPlayCardFlyAnim;
    private Action<bool>? _defaultAction;

    /// <summary>The state of the box: null before a run, then the flying and the closing state.</summary>
    public string? State { get; private set; }

    public void SetCallback(Action<bool> callback) => _defaultAction = callback;

    /// <summary>
    /// A reward list whose coin and cash entries hold the new totals, read against the saved ones. A list that did not
    /// come shows nothing.
    /// </summary>
    public void OpenBoxAnim(GetAllAwardData? rewards)
    {
        if (rewards?.data is null)
            return;

        var user = Saves.GetUserInfo();
        OpenBoxAnim([
            .. rewards.data.Select(reward => new BoxModel(
                reward.type,
                reward.type switch
                {
                    MallConstants.REWARD_TYPE_COINS => Math.Abs(reward.value - user.coins),
                    MallConstants.REWARD_TYPE_CASH => Math.Abs(reward.value - user.cash),
                    _ => reward.value,
                },
                reward.cue_id
            )),
        ]);
    }

    public void OpenBoxAnim(List<BoxModel> cards)
    {
        mBoxModels = cards;
        foreach (var card in view.ResultCards.Values)
            card.Active = false;
        foreach (var card in cards)
            FillResult(card);

        // The box comes closed, and opens with the first card.
        view.Box.Picture = view.ClosedBox;
        view.Box.Active = true;
        view.Box.Pop();
        After(OpenSoundDelay, () => SoundManage.SoundsType.开宝箱.Play());
        After(FirstCardDelay, () => Fly(cards.Count));
    }

    private void Fly(int left)
    {
        if (IsDestroyed)
            return;

        if (mBoxModels.ElementAtOrDefault(mBoxModels.Count - left) is { } card)
        {
            view.Flying.Show(card);
            Motion.Rise(view.Flying);
        }
        if (!isPlayCardFlyAnim)
        {
            isPlayCardFlyAnim = true;
            State = FlyingState;
            view.Box.Picture = view.OpenBox;
        }

        After(
            CardSeconds,
            () =>
            {
                if (left - 1 > 0)
                    Fly(left - 1);
                else
                    Close();
            }
        );
    }

    private void Close()
    {
        isPlayCardFlyAnim = false;
        State = ClosingState;
        view.Box.Picture = view.ClosedBox;
        view.Flying.Active = false;
        After(YouGotDelay, () => SoundManage.SoundsType.yougot音效.Play());
        After(
            HideDelay,
            () =>
            {
                view.Box.Active = false;
                _defaultAction?.Invoke(true);
            }
        );
    }

    private void FillResult(BoxModel card)
    {
        if (!view.ResultCards.TryGetValue(card.reward_type, out var result))
            return;

        result.Show(card);
        result.Active = true;
        if (card.reward_type == MallConstants.REWARD_TYPE_COINS)
            ServicePointRequest.instance.Assets_Get(FromGift, card.reward_value, 0);
        else if (card.reward_type == MallConstants.REWARD_TYPE_CASH)
            ServicePointRequest.instance.Assets_Get(FromGift, 0, card.reward_value);
    }
}

/// <summary>
/// What a gift box's run draws: the box, the card that flies out of it, and the row of result cards by reward type
/// beneath. The screen that holds the box lays them out, or a <see cref="GiftBoxStage"/> does over it.
/// </summary>
public sealed class GiftBoxView
{
    public Picture? ClosedBox { get; init; } = Art.GiftBoxClosed;
    public Picture? OpenBox { get; init; } = Art.GiftBoxOpen;
    public Image Box { get; } =
        new()
        {
            Size = new(200),
            Anchor = Anchor.Bottom,
            Active = false,
        };
    public GiftCard Flying { get; } = new() { Anchor = Anchor.Top, Active = false };

    public IReadOnlyDictionary<int, GiftCard> ResultCards { get; } =
        new[]
        {
            MallConstants.REWARD_TYPE_CUE,
            MallConstants.REWARD_TYPE_COINS,
            MallConstants.REWARD_TYPE_CASH,
            MallConstants.REWARD_TYPE_FREE_SPIN,
            MallConstants.REWARD_TYPE_PAY_SPIN,
        }.ToDictionary(type => type, _ => new GiftCard { Active = false });
}

/// <summary>A card of a gift box: a reward tile in the colour of its type, with "+amount", or "x1" for a cue.</summary>
public sealed class GiftCard : Widget
{
    private readonly RewardTile _tile = new(Hue.Teal);
    private readonly ImageFit _fit;

    public GiftCard()
    {
        _fit = _tile.Subject.Fit;
        Size = _tile.Size;
        Children = [_tile];
    }

    public string Text => _tile.Amount;

    public void Show(BoxModel card)
    {
        switch (card.reward_type)
        {
            case MallConstants.REWARD_TYPE_CUE:
                Dress(Hue.Teal, null, "x1", "Cue");
                _tile.ShowCue(ResourcesUtils.GetCues($"{card.id}"));
                Saves.SetShowBagRedDot(true);
                break;
            case MallConstants.REWARD_TYPE_COINS:
                Dress(Hue.Amber, Icons.CoinPile, $"+{card.reward_value}", "Coins");
                break;
            case MallConstants.REWARD_TYPE_CASH:
                Dress(Hue.Green, Icons.CashPile, $"+{card.reward_value}", "Cash");
                break;
            case MallConstants.REWARD_TYPE_FREE_SPIN:
                Dress(Hue.Violet, Icons.Spin, $"+{card.reward_value}", "Free spin");
                break;
            case MallConstants.REWARD_TYPE_PAY_SPIN:
                Dress(Hue.Crimson, Icons.Spin, $"+{card.reward_value}", "Spin");
                break;
            default:
                // Another type leaves the card as the last one drew it.
                return;
        }
        Active = true;
    }

    private void Dress(Hue hue, Picture? picture, string amount, string caption)
    {
        (_tile.Hue, _tile.Picture, _tile.Amount, _tile.Caption) = (hue, picture, amount, caption);
        (_tile.Subject.Fit, _tile.Subject.Size, _tile.Subject.Angle) = (_fit, new(96), 0);
    }
}
