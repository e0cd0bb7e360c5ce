/*
 * Turns a credited purchase into the reward dialog, with the currency choosing both the dialog's
 * type and the word after the amount; any currency other than coins is shown as cash.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Texts;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Services.Store;

namespace Tablorn.Game.Home.Rewards;

/// <summary>Shows what a purchase credited, "15,000 Coins", once the balance has it.</summary>
public sealed class PurchaseCreditedCommand : Command<StorePurchase>
{
    protected override void Execute(StorePurchase purchase) =>
        ComGetCoinsDialogScript.Show(
            purchase.Currency == Currency.Coins
                ? ComGetCoinsDialogScript.TYPE_PAY_COINS
                : ComGetCoinsDialogScript.TYPE_PAY_CASH,
            $"{Amounts.Full(purchase.Amount)}{(purchase.Currency == Currency.Coins ? " Coins" : " Cash")}"
        );
}
