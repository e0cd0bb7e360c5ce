using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Table.State;
using Tablorn.Protocol.Clubs;
using static Tablorn.Game.App.GlobalDef;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Shop.Packs;

/// <summary>The coin packs. Leaving resumes what the shortfall interrupted: a level's clock, or a club's exchange.</summary>
public sealed class MallCoinPanelScript() : PackPanel(Currency.Coins, PanelName)
{
    public const string PanelName = PanelNames.MALL_COIN_START;

    private CoinsMarketModel? _noCoinsData;

    /// <summary>The club that the player wanted to enter when the shortfall sent the player here.</summary>
    public void SetDataFromNoCoinsDialog(CoinsMarketModel? club) => _noCoinsData = club ?? _noCoinsData;

    protected override void OnVideoCash() => CommandType.Open(PanelNames.MALL_CASH_START, PanelName);

    protected override void AfterLeaving(string covered)
    {
        switch (GameController.instance.battleModelType)
        {
            case kBattleModelType.kPve:
                Facade.Send(NoticeType.PVE_TIMER_KEEP_WORK);
                Facade.Send(NoticeType.PVE_SHOW_UNDO_BTN);
                break;
            // A running game goes on; only a result screen goes back to its club.
            case kBattleModelType.kPvp or kBattleModelType.kRealPvp when covered != PanelNames.PVP_START:
                Facade.Send(NoticeType.PVP_BACKTO_COINS_MARKET);
                break;
        }

        if (!Saves.IsCoinsMallBuyBtnClick() && _noCoinsData is { } club)
            Facade.Send(NoticeType.PVP_MENU_SHOW_COINSCASHEXCHANGE, club);
    }

    [Template(UILayer.Folder + PanelName)]
    private ScreenFrame Build() => Frame("Coins", index => new MallCoinItemScript(index));
}
