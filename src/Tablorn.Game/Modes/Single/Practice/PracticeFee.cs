using Tablorn.Game.App.Money;
using Tablorn.Game.App.Offline;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Backend.Saving;
using Tablorn.Game.Services.Analytics.Codes;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Single.Practice;

/// <summary>The fee of one practice game.</summary>
internal static class PracticeFee
{
    /// <summary>
    /// Charges the fee behind the loading overlay, which is left for the caller to hide. Offline, or short of coins, the
    /// player is told so and nothing is charged.
    /// </summary>
    /// <param name="paid">Runs once the server has been told, whatever it answers.</param>
    /// <returns>Whether the payment is under way.</returns>
    public static bool TryPay(int fee, ShortfallSource source, Action paid)
    {
        if (!NetworkGate.Require())
            return false;

        if (Saves.GetUserInfo().coins < fee)
        {
            NoCoinsDialogScript.Show(Currency.Coins, fee, source);
            return false;
        }

        Overlays.ShowSpinner();
        NetworkRequest.Instance.PutPraticeMarket(_ =>
        {
            Totals.Store(coins: Saves.GetUserInfo().coins - fee);
            paid();
        });
        return true;
    }
}
