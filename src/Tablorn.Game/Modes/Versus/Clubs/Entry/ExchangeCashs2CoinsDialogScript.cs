using Tablorn.Game.App.Offline;
using Tablorn.Game.Home.Shortfall;

namespace Tablorn.Game.Modes.Versus.Clubs.Entry;

/// <summary>Sells the coins that a club's entry still lacks, and enters the club.</summary>
public sealed partial class ExchangeCashs2CoinsDialogScript : DialogLayer
{
    public const string Path = "Dialog/ExchangeCashs2CoinsDialog";

    // As the analytics number them.
    private const int SpentOnExchange = 8;
    private const int CoinsBought = 2;

    private readonly string _menu = PvpMenuController.instance.getPvpType();
    private CoinsMarketModel mModel = new();
    private int _exCashs;

    public void setCoinsAndCashs(CoinsMarketModel club)
    {
        mModel = club;
        _exCashs = club.CashToEnter(SaveManager.Instance.GetUserInfo()) ?? 0;
        _coinsText.Text = $"Buy the missing {(long)club.coins_exchange * _exCashs}";
        _cashText.Text = $"for {_exCashs}";
    }

    private static void ShowLoading(bool isShown) => Facade.Send(NoticeType.UI_PVP_MENU_SHOWORHIDE_LOADING, isShown);

    private void Buy()
    {
        if (!NetworkGate.Require())
            return;

        CloseWith(() =>
        {
            ShowLoading(true);
            NetworkRequest.Instance.ExchangeCashs2Coins(mModel.id, _exCashs, OnExchanged);
        });
    }

    private void OnExchanged(ExchangeCashs2CoinsResponse? reply)
    {
        ShowLoading(false);
        if (!Replies.Accept(reply) || reply.data is not { } totals)
            return;

        ServicePointRequest.instance.Assets_Cost((int)Currency.Cash, SpentOnExchange, _exCashs);
        ServicePointRequest.instance.Coins_Cash(CoinsBought, (int)ShortfallSource.Club, 0);
        SaveManager.Instance.ChangeUserInfo(user => (user.coins, user.cash) = (totals.coins, totals.cash));
        Facade.Send(NoticeType.UI_PVP_MENU_UPDATE_COINS_AND_CASH);

        // A player who has left the menu meanwhile keeps the coins, and is not pulled out of whatever came next.
        if (!UILayer.instance.isDisplayPanel(_menu))
            return;

        // TODO(online): send the configured share of these entries to the real-time match
        ClubEntry.FindOpponent(mModel);
    }
}
