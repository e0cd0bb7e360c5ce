/*
 * Builds the coins and cash counters as one row, together with the script that drives them. The
 * screen gets both from Create, places the row and keeps the script; the figures change only when
 * UpdateMoney or ShowSaved is called.
 */
using Tablorn.Game.App.Texts;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.App.Money;

/// <summary>The coins and cash counters. The screen that carries them wires their "+" buttons and refreshes them.</summary>
public sealed class TopMoneyGroupScript : Component
{
    private readonly MoneyBar coinText = Counter(Icons.Coin, 244, "coinsAddBtn");
    private readonly MoneyBar cashText = Counter(Icons.Cash, 196, "cashAddBtn");

    /// <summary>Where flying coins land.</summary>
    public Widget CoinsIcon => coinText.Icon;

    public static Row Create(out TopMoneyGroupScript script)
    {
        // The script comes first because the row's children are the counters that it creates in
        // its own fields.
        script = new();
        return new Row(Spacing.Gap) { Children = [script.coinText, script.cashText], Components = [script] };
    }

    public void UpdateMoney(long coins, long cash) => (coinText.Amount.Value, cashText.Amount.Value) = (coins, cash);

    /// <summary>Shows the saved user's balances.</summary>
    public void ShowSaved()
    {
        var user = Saves.GetUserInfo();
        UpdateMoney(user.coins, user.cash);
    }

    public Tappable GetCoinsAdd() => coinText.Plus;

    public Tappable GetCashAdd() => cashText.Plus;

    /// <summary>
    /// The nested initializers set properties on the Amount and Plus that the bar already holds, so
    /// MoneyBar must have created both by then.
    /// </summary>
    private static MoneyBar Counter(string icon, float width, string buttonName) =>
        new(icon, width) { Amount = { Format = Amounts.Balance }, Plus = { Name = buttonName } };
}
