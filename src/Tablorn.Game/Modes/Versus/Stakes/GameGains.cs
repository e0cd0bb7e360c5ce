using Tablorn.Game.App.Texts;
using Tablorn.Game.Backend.Saving;
using Tablorn.Protocol.Clubs;
using Tablorn.Protocol.Rewards;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Versus.Stakes;

/// <summary>What a settlement adds to the saved balances. A total of 0 says nothing about its currency, and gives null.</summary>
public sealed record GameGains(long? Coins, int? Cash, long? Exp)
{
    /// <summary>Stores a settlement in the player's record, and tells what it brought.</summary>
    public static GameGains Bank(CoinsMarketExpendModel settled)
    {
        var user = Saves.GetUserInfo();
        var coins = Totals.LessHeldBack(settled.coins);
        var gains = new GameGains(
            settled.coins == 0 ? null : Math.Max(0, coins - user.coins),
            settled.cash == 0 ? null : Math.Max(0, settled.cash - user.cash),
            settled.exp == 0 ? null : settled.exp - user.exp
        );

        user.coins = gains.Coins is null ? user.coins : coins;
        user.cash = gains.Cash is null ? user.cash : settled.cash;
        user.exp += gains.Exp ?? 0;
        Saves.SaveUserInfo(user);
        return gains;
    }

    /// <summary>What a club's first win paid, for its menu to present: a box that the win put in a slot is apart.</summary>
    public static List<BaseRewardModel> FirstWinRewards(CoinsMarketExpendModel settled) =>
        [.. settled.reward_list.Where(reward => reward.box is null)];

    /// <summary>The gains as a player reads them, "+50 coins, +12 experience"; null when there are none.</summary>
    public string? Describe()
    {
        string[] parts = [.. Part(Coins, "coins"), .. Part(Cash, "cash"), .. Part(Exp, "experience")];
        return parts.Length == 0 ? null : string.Join(", ", parts);

        static IEnumerable<string> Part(long? amount, string currency) =>
            amount is > 0 ? [$"+{Amounts.Brief(amount.Value)} {currency}"] : [];
    }
}
