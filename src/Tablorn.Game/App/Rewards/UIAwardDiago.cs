using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Theme;
using Tablorn.Protocol.Accounts;
using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.App.Rewards;

/// <summary>
/// Shows rewards that were just granted, and saves the coins and cash among them. Those amounts are either what was
/// gained or, with <c>isTotalCoins</c>, the new totals, and then the cards show how far they exceed the local ones.
/// </summary>
public sealed partial class UIAwardDiago : DialogLayer
{
    public const string PanelName = "Common/GetAwardDiago/GetAwardDiago";

    private const int _awardMaxnumber = 6;

    private Action? callbake;

    /// <summary>Opens the dialog on rewards that the saved balances may already hold, and leaves those alone.</summary>
    public static void Present(List<BaseRewardModel> rewards, string title, Action closed) =>
        UILayer.instance.addPanel<UIAwardDiago>(
            PanelName,
            dialog =>
            {
                (dialog._uiTitle.Text, dialog._uiTitle.Active, dialog.callbake) = (title, true, closed);
                dialog.SetAwardDiago(rewards);
            }
        );

    /// <summary>Shows and saves the rewards. The callback runs once, however the dialog is closed.</summary>
    public void SetAwardData(
        List<BaseRewardModel>? reward,
        string contentText,
        Action? callback,
        bool isTotalCoins = false,
        long localGoldNumber = 0,
        int localColdNumber = 0
    )
    {
        _uiTitle.Text = contentText;
        _uiTitle.Active = contentText != "";
        if (reward is not { Count: > 0 })
            return;

        callbake = callback;
        var user = Saves.GetUserInfo();
        var gains = reward.ConvertAll(item =>
            Credit(user, item, isTotalCoins ? (localGoldNumber, localColdNumber) : null)
        );
        Saves.SaveUserInfo(user);
        SetAwardDiago(gains);
        Facade.Send(NoticeType.REFRESH_USER_COINS);
    }

    public void AnalysisAwardData(
        GetAllAwardData? rewardData,
        Action? action,
        long localGoldNumber,
        int localColdNumber,
        bool isTotalCoins
    )
    {
        if (rewardData is { data.Count: > 0 })
            SetAwardData(rewardData.ToRewards(), "", action, isTotalCoins, localGoldNumber, localColdNumber);
    }

    public void AnalysisAwardData(
        RewardDataModel? rewardData,
        Action? action,
        bool isTotalCoins,
        long localGoldNumber,
        int localColdNumber
    ) => SetAwardData(rewardData?.reward_list, "", action, isTotalCoins, localGoldNumber, localColdNumber);

    public override void backBtn() =>
        CloseWith(() =>
        {
            var callback = callbake;
            callbake = null;
            callback?.Invoke();
        });

    protected override void OnEnable() => Listen(NoticeType.UI_GET_AWARD_DIGO, ShowTotals);

    protected override void OnDisable() => StopListening();

    /// <summary>It stays cached for the next reward, at the back, where the back key does not take it for the front.</summary>
    protected override void TakeAway()
    {
        Node.Active = false;
        Node.MoveToBack();
        _cards.DestroyChildren();
    }

    /// <summary>Applies one reward to the player, and answers with it as it is to be shown.</summary>
    private static BaseRewardModel Credit(UserModel user, BaseRewardModel reward, (long Coins, int Cash)? totalsBefore)
    {
        switch (reward.type)
        {
            case MallConstants.REWARD_TYPE_COINS:
                user.coins = reward.value + (totalsBefore is null ? user.coins : 0);
                return new() { type = reward.type, value = reward.value - (totalsBefore?.Coins ?? 0) };
            case MallConstants.REWARD_TYPE_CASH:
                user.cash = (int)reward.value + (totalsBefore is null ? user.cash : 0);
                return new() { type = reward.type, value = reward.value - (totalsBefore?.Cash ?? 0) };
            default:
                return reward;
        }
    }

    private void ShowTotals(AwardClaim? claim)
    {
        if (claim is null)
            return;

        SetAwardData(
            claim.Reply?.ToRewards(),
            claim.Title,
            claim.Done,
            isTotalCoins: true,
            claim.CoinsBefore,
            claim.CashBefore
        );
    }

    private void SetAwardDiago(List<BaseRewardModel> gains)
    {
        _cards.DestroyChildren();
        Widget[] cards = [.. RewardViews.Cards(gains).Take(_awardMaxnumber)];
        foreach (var row in cards.Chunk(CardsInRow))
            _cards.Add(new Row(Spacing.Large) { Children = row });
        Motion.Rise(cards);
    }
}
