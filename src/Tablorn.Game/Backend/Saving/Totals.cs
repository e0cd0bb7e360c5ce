namespace Tablorn.Game.Backend.Saving;

/// <summary>Stores the totals that a reply carries, zero included, and has the money bars redraw.</summary>
public static class Totals
{
    public static void Store(long? coins = null, int? cash = null, long? exp = null, int? level = null)
    {
        SaveManager.Instance.ChangeUserInfo(user =>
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
