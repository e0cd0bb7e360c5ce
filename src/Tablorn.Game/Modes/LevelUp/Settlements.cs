using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Backend.Saving;
using Tablorn.Protocol.Clubs;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.LevelUp;

/// <summary>The utilities' reading of what a finished game did to the player's balances.</summary>
public static class Settlements
{
    private const float ResultSeconds = 3;
    private const float ResultSecondsAfterLevelUp = 5;

    extension(UtilMethod util)
    {
        /// <summary>
        /// Stores a settlement's totals, celebrates a new level, and returns what was gained. The result screen is due when
        /// <paramref name="complete"/> runs.
        /// </summary>
        public CoinsMarketExpendModel getSettlementData(CoinsMarketExpendModel totals, Action complete)
        {
            var before = Saves.GetUserInfo();
            var isLevelUp = totals.lv > before.lv;
            Totals.Store(totals.coins, totals.cash, totals.exp, Math.Max(totals.lv, before.lv));
            if (isLevelUp)
                UILayer.instance.addPanel<LevelUpDialogScript>(
                    LevelUpDialogScript.PanelName,
                    dialog => dialog.SetPveData(totals.lv, totals.lv_up_cash)
                );

            World.Current.Timers.After(isLevelUp ? ResultSecondsAfterLevelUp : ResultSeconds, complete);
            return new()
            {
                coins = totals.coins - before.coins,
                cash = totals.cash - before.cash,
                exp = totals.exp - before.exp,
            };
        }
    }
}
