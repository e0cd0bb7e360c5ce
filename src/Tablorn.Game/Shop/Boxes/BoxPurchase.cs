using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Money;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Backend.Saving;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Game.Services.Bridge;
using Tablorn.Protocol;
using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Shop.Boxes;

/// <summary>
/// Buys a box of the shop. A bought box opens at once: the server answers with what it held and both totals, which
/// are stored, and its show plays. A shortfall offers packs; any other refusal shows the server's words.
/// </summary>
public static class BoxPurchase
{
    private const int Bought = 10;

    public static void Buy(BaseBoxModel box, Action<bool> done, Action? afterShow = null)
    {
        Overlays.ShowSpinner();
        NetworkRequest.Instance.BuyItem(
            box.id,
            MallConstants.TYPE_MALL_BOX,
            reply =>
            {
                Overlays.HideSpinner();
                if (reply is null)
                {
                    SDKCore.instance.showToast("Net Error");
                    done(false);
                    return;
                }

                if (reply.isOk)
                {
                    Totals.Store(reply);
                    Facade.Send(CommandType.BOX_EFFECT, new BoxShow(box, reply.reward_list, afterShow));
                    if (
                        box.cost_type == MallConstants.PARAM_TYPE_CASH
                        || box.cost_type == MallConstants.PARAM_TYPE_COINS
                    )
                        ServicePointRequest.instance.Assets_Cost((Currency)box.cost_type, Bought, box.cost);
                }
                else if (reply.code is ServiceConstants.CODE_CASH_NOT_ENOUGH or ServiceConstants.CODE_COINS_NOT_ENOUGH)
                    NoCoinsDialogScript.Show((Currency)box.cost_type, box.cost, ShortfallSource.BoxShop);
                else
                    SDKCore.instance.showToast(reply.msg);
                done(reply.isOk);
            }
        );
    }
}
