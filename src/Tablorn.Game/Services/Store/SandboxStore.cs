using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Saving;
using Tablorn.Game.Services.Bridge;

namespace Tablorn.Game.Services.Store;

/// <summary>
/// A store for testing, which takes no money: the player confirms, and the server credits the pack, if it too runs
/// its test store. The server decides what a purchase gives; the game stores the totals that it answers.
/// </summary>
public sealed class SandboxStore : IStore
{
    public void Buy(StoreProduct product, Action<bool> answer) =>
        SandboxPurchaseDialogScript.Show(
            product,
            confirmed =>
            {
                if (!confirmed)
                    answer(false);
                else
                    Purchase(product, answer);
            }
        );

    private static void Purchase(StoreProduct product, Action<bool> answer)
    {
        // One order a purchase: whatever repeats it, the server credits it once.
        var order = Guid.NewGuid().ToString("N");
        Overlays.ShowSpinner();
        NetworkRequest.Instance.SandboxPurchase(
            product.ItemId,
            order,
            reply =>
            {
                Overlays.HideSpinner();
                if (reply is not { isOk: true })
                {
                    SDKCore.instance.showToast(reply?.msg is { Length: > 0 } refusal ? refusal : "Net Error");
                    answer(false);
                    return;
                }

                Totals.Store(coins: reply.coins, cash: reply.cash);
                if (product.Credits is { } currency)
                    Facade.Send(CommandType.PURCHASE_CREDITED, new StorePurchase(currency, reply.value));
                Facade.Send(NoticeType.REFRESH_MALL_COINS_OR_CASH);
                answer(true);
            }
        );
    }
}
