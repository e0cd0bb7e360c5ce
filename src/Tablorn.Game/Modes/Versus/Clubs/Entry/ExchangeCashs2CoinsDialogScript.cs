/*
 * Trades cash for the coins that a club's entry lacks. setCoinsAndCashs fixes the club and the
 * price, Buy closes the dialog and sends the request, and OnExchanged stores the new balance and
 * goes on to the matchmaking if the menu is still displayed.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Offline;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Protocol.Clubs;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Versus.Clubs.Entry;

/// <summary>Sells the coins that a club's entry still lacks, and enters the club.</summary>
public sealed partial class ExchangeCashs2CoinsDialogScript : DialogLayer
{
    public const string PanelName = "Dialog/ExchangeCashs2CoinsDialog";

    /// <summary>
    /// Taken when the dialog is created, so that OnExchanged checks for the menu it was opened
    /// from, even if another has been opened since.
    /// </summary>
    private readonly string _menu = PvpMenuController.instance.getPvpType();
    private CoinsMarketModel mModel = new();
    private int _exCashs;

    public void setCoinsAndCashs(CoinsMarketModel club)
    {
        mModel = club;
        _exCashs = club.CashToEnter(Saves.GetUserInfo()) ?? 0;
        // The cast makes the multiplication run in 64 bits. At 500 coins for each unit of cash, a
        // price of 3 reads as 1500.
        _coinsText.Text = $"Buy the missing {(long)club.coins_exchange * _exCashs}";
        _cashText.Text = $"for {_exCashs}";
    }

    private static void ShowLoading(bool isShown) => Facade.Send(NoticeType.UI_PVP_MENU_SHOWORHIDE_LOADING, isShown);

    private void Buy()
    {
        // Checked before closing, so the offer stays open when the gate refuses.
        if (!NetworkGate.Require())
            return;

        CloseWith(() =>
        {
            // Covers the club cards until OnExchanged lifts it.
            ShowLoading(true);
            NetworkRequest.Instance.ExchangeCashs2Coins(mModel.id, _exCashs, OnExchanged);
        });
    }

    private void OnExchanged(ExchangeCashs2CoinsResponse? reply)
    {
        // Comes before the checks, so a refused or missing reply also uncovers the menu.
        ShowLoading(false);
        if (!Replies.Accept(reply) || reply.data is not { } totals)
            return;

        ServicePointRequest.instance.Assets_Cost(Currency.Cash, AssetCause.Exchange, _exCashs);
        ServicePointRequest.instance.Coins_Cash(ShortfallStep.CoinsBought, ShortfallSource.Club, 0);
        // The reply carries totals, not differences, so they replace the saved amounts instead of
        // being added.
        Saves.ChangeUserInfo(user => (user.coins, user.cash) = (totals.coins, totals.cash));
        Facade.Send(NoticeType.UI_PVP_MENU_UPDATE_COINS_AND_CASH);

        // A player who has left the menu meanwhile keeps the coins, and is not pulled out of whatever came next.
        if (!UILayer.instance.isDisplayPanel(_menu))
            return;

        ClubEntry.FindOpponent(mModel, mayGoOnline: true);
    }
}
