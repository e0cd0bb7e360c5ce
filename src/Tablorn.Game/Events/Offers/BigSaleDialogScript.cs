using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Store;
using Tablorn.Protocol.Events;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Events.Offers;

/// <summary>
/// The first-charge offer. Its picture from the sales pack is its whole face, with the title, the contents and the
/// price; the dialog adds the buy button. What a purchase brings is shown by the offer-bought dialog.
/// </summary>
public sealed partial class BigSaleDialogScript : DialogLayer
{
    public const string PanelName = "Dialog/BigSaleDialog";
    public const string Face = "bg_firstrecharge.png";

    /// <summary>How the dialog was opened, which only its analytics tell apart.</summary>
    public const int POP_TYPE_HOME_CLICK = 1;
    public const int POP_TYPE_POP_AUTO = 2;
    public const int POP_TYPE_AFTER_SPIN = 3;
    public const int POP_TYPE_AFTER_PLAY = 4;

    private const int Shown = 2;
    private const int Tapped = 1;
    private const int OfTheOffer = 3;

    private ActInfoData? mActInfo;
    private int mPopType;

    /// <summary>Opens the offer; the type is how it was opened.</summary>
    public static void Open(int popType)
    {
        Saves.SaveBigSaleOpenType(popType);
        UILayer.instance.addPanel<BigSaleDialogScript>(PanelName, dialog => dialog.dialogPopType(popType));
    }

    public void dialogPopType(int popType) => mPopType = popType;

    protected override void OnStart()
    {
        mActInfo = Saves.getHomeFirstChargeActInfo();
        var face = ResourcesUtils.GetMainSalesPicture(Face);
        _face.Picture = face;
        _face.Active = face is not null;
        _loadError.Active = face is null;
        ServicePointRequest.instance.BigSale(mPopType, isClickBuy: Shown, OfTheOffer);
    }

    private void Buy()
    {
        // The offer is read once, when the dialog starts; without one there is nothing to buy.
        if (mActInfo is not { } offer || IsClosing)
            return;

        Sfx.Button.Play();
        OfferPurchase.BuyFirstCharge(StoreProduct.Offer(offer));
        ServicePointRequest.instance.BigSale(mPopType, isClickBuy: Tapped, OfTheOffer);
    }
}
