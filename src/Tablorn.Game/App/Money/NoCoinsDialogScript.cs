/*
 * Tells the player that coins or cash fall short and sells one pack to cover the gap. Show adds
 * the panel and hands it the currency, the amount needed, the source for analytics and an optional
 * club; the currency must be set before OnStart, which requests that currency's packs. The reply
 * picks one pack, kept in ccm, which ShowOffer displays and Buy sends to the store. A finished
 * purchase or a visit to the shop removes the dialog directly, while backBtn also leads on to the
 * club's exchange.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Texts;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Game.Services.Store;
using Tablorn.Protocol.Clubs;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.App.Money;

/// <summary>Tells the player that a balance is too low, and offers the smallest pack that would cover the need.</summary>
public sealed partial class NoCoinsDialogScript : BaseLayer
{
    public const string PanelName = "Dialog/" + UIPageNameConstant.DG_NO_COINS;

    /// <summary>
    /// Null until SetIcon runs; OnStart then has no currency to ask for and sends no request.
    /// </summary>
    private Currency? _costType;
    /// <summary>
    /// The whole amount needed, not the shortfall: the balance is subtracted only once the packs
    /// arrive.
    /// </summary>
    private long _needCoinsOrCash;
    private ShortfallSource _fromPosition;
    private CoinsMarketModel? _pvpMenuModel;
    /// <summary>
    /// The pack on offer. It stays null until a reply with at least one pack comes, and until then
    /// Buy does nothing.
    /// </summary>
    private CoinsOrCashModel? ccm;

    /// <summary>Opens the dialog. With a club, closing it leads on to that club's exchange of cash for coins.</summary>
    public static void Show(Currency currency, long needed, ShortfallSource source, CoinsMarketModel? club = null) =>
        UILayer.instance.addPanel<NoCoinsDialogScript>(
            PanelName,
            dialog =>
            {
                dialog.SetIcon(currency);
                dialog.SetNeedCoinsOrCash(needed, source);
                dialog.SetPvpMenuData(club);
            }
        );

    public void SetIcon(Currency currency)
    {
        _costType = currency;
        _iconImage.Picture = currency.Pile;
        _titleText.Text = currency == Currency.Coins ? "You need more coins!" : "You need more cash!";
        _moreCoinsBtn.Text = $"More {currency}";
    }

    public void SetNeedCoinsOrCash(long coinsOrCash, ShortfallSource fromPos) =>
        (_needCoinsOrCash, _fromPosition) = (coinsOrCash, fromPos);

    public void SetPvpMenuData(CoinsMarketModel? club) => _pvpMenuModel = club;

    public override void backBtn()
    {
        UILayer.instance.Remove(Node);
        if (_pvpMenuModel is not null)
            Facade.Send(NoticeType.PVP_MENU_SHOW_COINSCASHEXCHANGE, _pvpMenuModel);
    }

    protected override void OnStart()
    {
        // Offline, no reply would ever take the loading mark away.
        _loading.Active = IsOnline;
        if (_costType is { } currency)
            NetworkRequest.Instance.getMallCoinsOrCash(
                currency,
                reply => SetCoinsOrCashAndPrice(currency, reply?.data?.data ?? [])
            );
    }

    private void SetCoinsOrCashAndPrice(Currency currency, List<CoinsOrCashModel> packs)
    {
        // Comes before the early return, so that an empty reply ends the wait too.
        _loading.Active = false;
        // The reply can outlive the dialog. An empty list must stop here as well, since packs[^1]
        // below would throw on it.
        if (IsDestroyed || packs.Count == 0)
            return;

        var user = Saves.GetUserInfo();
        var lacking = _needCoinsOrCash - (currency == Currency.Coins ? user.coins : user.cash);
        packs.Sort((a, b) => a.value.CompareTo(b.value));
        // The ascending sort makes the first match the smallest pack that suffices. Needing 500
        // with a balance of 120 leaves 380 lacking, so packs of 100, 400 and 1000 yield 400; if
        // 2000 were lacking, the largest, 1000, is offered. The plain value decides, without the
        // doubling that ShowOffer may display.
        var offer = ccm = packs.Find(pack => pack.value >= lacking) ?? packs[^1];
        ShowOffer(currency, offer);

        // Analytics numbers the cash packs after the coin packs.
        var place = packs.FindIndex(pack => pack.price == offer.price) + 1;
        // The place counts from 1 in order of size, and cash is shifted by the number of packs in
        // this reply: of six packs, the second is reported as 2 for coins but as 2 + 6 = 8 for
        // cash.
        var (type, item) =
            currency == Currency.Coins
                ? (ShortfallStep.CoinsOffered, place)
                : (ShortfallStep.CashOffered, place + packs.Count);
        ServicePointRequest.instance.Coins_Cash(type, _fromPosition, item);
    }

    private void ShowOffer(Currency currency, CoinsOrCashModel pack)
    {
        // Until the first recharge is finished the pack counts double: one of 400 shows 800 as its
        // amount, with the plain 400 and the tag beside it.
        var isDoubled = !pack.finished_first_recharge;
        _payTagGroup.Active = _realCoinsNum.Active = isDoubled;
        _realCoinsNum.Text = $"{Amounts.Full(pack.value)} {currency}";
        _CoinsNum.Text = $"{Amounts.Full(isDoubled ? 2 * pack.value : pack.value)} {currency}";
        // The pack's price reads as it does in the pack list.
        _buyImage.Text = StoreProduct.Pack(pack).Price;
        _buyImage.Interactable = true;
    }

    private void Buy()
    {
        if (ccm is null)
            return;

        // The button takes no second tap while its purchase is out.
        _buyImage.Interactable = false;
        IStore.Current.Buy(
            StoreProduct.Pack(ccm),
            bought =>
            {
                // The store may answer after the player has left, when there is no dialog to close
                // or button to restore.
                if (IsDestroyed)
                    return;
                if (bought)
                    UILayer.instance.Remove(Node);
                else
                    _buyImage.Interactable = true;
            }
        );
    }

    private void OpenShop()
    {
        Saves.SaveCoinsMallBuyBtnClick(false);
        // Removes the node without going through backBtn, which would also open the club's
        // exchange.
        UILayer.instance.Remove(Node);
        if (_costType == Currency.Cash)
            CommandType.Open(PanelNames.MALL_CASH_START, UIPageNameConstant.DG_NO_COINS);
        else
            Facade.Send(CommandType.MALL_COIN_START, new CoinShopCall(UIPageNameConstant.DG_NO_COINS, _pvpMenuModel));
    }
}
