using Tablorn.Game.App.Sound;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Backend.Saving;
using Tablorn.Game.Services.Ads;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Protocol.Accounts;
using Tablorn.Protocol.Levels;
using Tablorn.Protocol.Rewards;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.App.Utilities;

// What videos do to the player's balances.
public sealed partial class UtilMethod
{
    /// <summary>Shows a rewarded video, claims its bonus and calls back with the saved player, if all that succeeds.</summary>
    public void rewardVedioClick(VideoPlacement pointType, Action<UserModel>? complete) =>
        RewardedVideo.Play(
            pointType,
            () =>
                NetworkRequest.Instance.SendVideoAdsCoins(reply =>
                {
                    if (!Replies.Accept(reply) || reply.data is not { } totals)
                        return;

                    StoreVideoBonus(totals);
                    complete?.Invoke(Saves.GetUserInfo());
                })
        );

    /// <summary>A snapshot of the balances, to compare with later.</summary>
    public UserModel getOldUserModel(UserModel userModel) =>
        new()
        {
            coins = userModel.coins,
            cash = userModel.cash,
            exp = userModel.exp,
            lv = userModel.lv,
        };

    /// <summary>Reports what has changed since a snapshot, under an analytics source.</summary>
    public void assetChangePoint(int type, UserModel oldModel, UserModel newModel)
    {
        if ((oldModel.exp, oldModel.coins, oldModel.cash) != (newModel.exp, newModel.coins, newModel.cash))
            ServicePointRequest.instance.Assets_Get(
                type,
                newModel.coins - oldModel.coins,
                newModel.cash - oldModel.cash
            );
    }

    /// <summary>Marks every level of the map as won with three stars.</summary>
    public void setSuperOpen()
    {
        var gates = Saves.GetPveGateInfo();
        var count = Math.Max(ResourcesUtils.GetLocalLevelCount(), ResourcesUtils.GetBuiltInLevelCount());
        var levels = Enumerable.Range(1, count);
        gates.data = [.. levels.Select(level => new GateModel { gid = level, star = 3 })];
        Saves.SavePveGateInfo(gates, force: true);
    }

    // A total of 0 stands for a currency that the video did not pay in.
    private static void StoreVideoBonus(VideoAdsRewardModel totals)
    {
        var user = Saves.GetUserInfo();
        var coins = Totals.LessHeldBack(totals.coins);
        if (totals.coins > 0)
            Celebrate(coins: Math.Max(coins - user.coins, 0), cash: 0);
        if (totals.cash > 0)
            Celebrate(coins: 0, cash: Math.Max(totals.cash - user.cash, 0));
        Totals.Store(totals.coins > 0 ? coins : null, totals.cash > 0 ? totals.cash : null);

        static void Celebrate(long coins, int cash)
        {
            ServicePointRequest.instance.Assets_Get(AssetCause.Video, coins, cash);
            Sfx.CollectCoins.Play();
        }
    }
}
