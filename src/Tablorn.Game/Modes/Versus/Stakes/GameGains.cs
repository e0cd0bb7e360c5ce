namespace Tablorn.Game.Modes.Versus.Stakes;

/// <summary>What a settlement adds to the saved balances. A total of 0 says nothing about its currency, and gives null.</summary>
/// <param name="FirstWinCoins">The part of the new total that the club menu presents later, and that is left out here.</param>
public sealed record GameGains(long? Coins, int? Cash, long? Exp, long FirstWinCoins)
{
    /// <summary>Stores a settlement in the player's record, and tells what it brought.</summary>
    public static GameGains Bank(UserModel user, CoinsMarketExpendModel settled, bool isFirstWin)
    {
        var bonus = isFirstWin
            ? settled.reward_list.Find(reward => reward.type == MallConstants.REWARD_TYPE_COINS)?.value ?? 0
            : 0;
        var gains = new GameGains(
            settled.coins == 0 ? null : Math.Max(0, settled.coins - bonus - user.coins),
            settled.cash == 0 ? null : Math.Max(0, settled.cash - user.cash),
            settled.exp == 0 ? null : settled.exp - user.exp,
            bonus
        );
        user.coins = gains.Coins is null ? user.coins : settled.coins - bonus;
        user.cash = gains.Cash is null ? user.cash : settled.cash;
        user.exp += gains.Exp ?? 0;
        return gains;
    }
}
