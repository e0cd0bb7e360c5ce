using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Services.Analytics;
using Tablorn.Protocol.Levels;
using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.Table.LuckyShot.LuckyShotUtils;

namespace Tablorn.Game.Modes.Single.LuckyShot;

/// <summary>The prize of a won ring, to collect: coins and cash go straight to the balances, a box opens in its show.</summary>
public sealed partial class LuckyShotRewardDialog : DialogLayer
{
    public const string PanelName = UIPathConstant.DIALOG_LUCKY_SHOT_REWARD;

    /// <summary>The source under which the reports count a lucky shot's coins and cash.</summary>
    private const int AssetsSource = 28;

    private BaseRewardModel? _rewardModel;

    /// <summary>Shows the prize that the kind of shot pays for the ring.</summary>
    /// <param name="ring">From 1 (the outer ring) to 4 (the centre).</param>
    public void OnBindData(int state, int ring, LuckyShotInfoResponse? info)
    {
        _contentText.Text =
            state == STATE_FREE ? "Come back tomorrow for the next Free Shot!" : "Play again for more Prizes!";
        _rewardModel = KindOf(info, state)?.reward_list.ElementAtOrDefault(ring - 1);
        if (_rewardModel is not { } reward)
        {
            LogUtils.Error($"The lucky shot has no prize for ring {ring}.");
            return;
        }

        _prize.Picture = LuckyShotPrizes.Picture(reward, state);
        switch (reward.type)
        {
            case MallConstants.REWARD_TYPE_COINS:
                ShowAmount(reward, "Coins", "Collect");
                ServicePointRequest.instance.Assets_Get(AssetsSource, reward.value, 0);
                break;
            case MallConstants.REWARD_TYPE_CASH:
                _prize.Hue = Hue.Green;
                ShowAmount(reward, "Cash", "Collect");
                ServicePointRequest.instance.Assets_Get(AssetsSource, 0, reward.value);
                break;
            case MallConstants.REWARD_TYPE_BOX_HONOUR or MallConstants.REWARD_TYPE_BOX_MASTER:
                _prize.Hue = state == STATE_FREE ? Hue.Blue : Hue.Violet;
                (_prize.Amount, _prize.Caption, _collectBtn.Text) = (reward.box?.name ?? "", "", "Open");
                break;
        }
    }

    /// <summary>Escape collects too, for the prize is the player's whichever way the dialog goes.</summary>
    public override void backBtn() => Collect();

    private void ShowAmount(BaseRewardModel reward, string caption, string button) =>
        (_prize.Amount, _prize.Caption, _collectBtn.Text) = (LuckyShotPrizes.Amount(reward)!, caption, button);

    /// <summary>Collects once, however often the dialog is tapped while it closes.</summary>
    private void Collect()
    {
        if (IsClosing)
            return;
        Sfx.Button.Play();
        if (_rewardModel is { } reward)
            Facade.Send(NoticeType.LUCKY_SHOT_COLLECT, reward);
        Close();
    }
}
