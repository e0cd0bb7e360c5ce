using Tablorn.Game.App.Messaging;
using Tablorn.Protocol.Clubs;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Backend.Saving;

/// <summary>Stores the totals that a reply carries, zero included, and has the money bars redraw.</summary>
public static class Totals
{
    /// <summary>The coins of a first win, which the server has paid and which a menu has yet to present.</summary>
    public static long HeldBack =>
        Saves
            .GetMarketFirstWin()
            ?.rewardList.Where(reward => reward.type == MallConstants.REWARD_TYPE_COINS)
            .Sum(reward => reward.value)
        ?? 0;

    /// <summary>A coin total of the server's, as the player is to see it between a first win and its presentation.</summary>
    public static long LessHeldBack(long coins) => Math.Max(0, coins - HeldBack);

    public static void Store(long? coins = null, int? cash = null, long? exp = null, int? level = null)
    {
        Saves.ChangeUserInfo(user =>
        {
            user.coins = coins ?? user.coins;
            user.cash = cash ?? user.cash;
            user.exp = exp ?? user.exp;
            user.lv = level ?? user.lv;
        });
        Facade.Send(NoticeType.REFRESH_USER_COINS);
    }

    public static void Store(CoinsMarketExpendModel settled) =>
        Store(settled.coins, settled.cash, settled.exp, settled.lv);

    public static void Store(BuyCueResponse bought) =>
        Store(
            bought.coins == BuyCueResponse.Unchanged ? null : bought.coins,
            bought.cash == BuyCueResponse.Unchanged ? null : bought.cash
        );
}
