using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Money;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Backend.Saving;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Game.Services.Bridge;
using Tablorn.Game.Table.State;
using Tablorn.Protocol;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.GlobalDef;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Shop.Cues;

/// <summary>
/// Buys and equips cues for every list that shows them: the shop, the bag and the free cues. Each answer acts on the
/// record that was tapped, whatever the list shows by the time it arrives.
/// </summary>
public static class CueTrade
{
    private const int ShopLocation = 1;
    private const int MatchLocation = 2;
    private const int LevelLocation = 3;
    private const int BoughtFromShop = 3;

    /// <summary>On the practice table, the side on turn is the one whose cue changes.</summary>
    private static bool IsSecondPlayerAtPractice => Match is { isPVPExercise: true, isTurn2Player_1: false };

    private static PVPController Match => PVPController.instance;

    /// <param name="answered">Called when the server has answered, or failed to, before anything else.</param>
    public static void Buy(CueModel cue, Action? answered = null, Action<CueModel>? bought = null)
    {
        Facade.Send(NoticeType.SHOW_LOADING);
        NetworkRequest.Instance.BuyItem(
            cue.cue_id,
            MallConstants.TYPE_MALL_CUE,
            reply =>
            {
                answered?.Invoke();
                Facade.Send(NoticeType.HIDE_LOADING);
                if (reply is null)
                    SDKCore.instance.showToast("Net Error");
                else if (reply.isOk)
                    Bought(cue, reply, bought);
                else if (reply.code == ServiceConstants.CODE_REFUSED)
                    SDKCore.instance.showToast(reply.msg);
                else
                    AskForMore(cue);
            }
        );
    }

    /// <summary>Equips an owned cue. At the practice table it changes the cue of the side on turn, and asks no one.</summary>
    /// <param name="answered">Called when the server has answered, or failed to, before anything else.</param>
    public static void Use(CueModel cue, Action? answered = null)
    {
        if (Match.isPVPExercise)
        {
            cue.is_use = MallConstants.YES;
            Wear(cue);
            MarkInUse(cue);
            Facade.Send(NoticeType.CUE_CHANGE_STYLE, Match.isTurn2Player_1);
            Facade.Send(ShopNotices.CUE_LIST_REFRESH, new CueListChange(cue, IsAdded: true));
            answered?.Invoke();
            return;
        }

        Facade.Send(NoticeType.SHOW_LOADING);
        NetworkRequest.Instance.UseCue(
            cue.cue_id,
            reply =>
            {
                answered?.Invoke();
                Facade.Send(NoticeType.HIDE_LOADING);
                if (reply is null)
                {
                    SDKCore.instance.showToast("Net Error");
                    return;
                }
                if (!reply.isOk)
                    return;

                cue.is_use = MallConstants.YES;
                MarkInUse(cue);
                Saves.SaveUseCue(cue);
                Match.SignIn(Saves.GetUserInfo());
                Facade.Send(NoticeType.CUE_CHANGE_STYLE, Match.isTurn2Player_1);
                Facade.Send(ShopNotices.CUE_LIST_REFRESH, new CueListChange(cue, IsAdded: false));
            }
        );
    }

    /// <summary>The shortfall dialog for the full price of a cue that the server would not sell.</summary>
    public static void AskForMore(CueModel cue)
    {
        if (cue.cost_type is MallConstants.PARAM_TYPE_COINS or MallConstants.PARAM_TYPE_CASH)
            NoCoinsDialogScript.Show((Currency)cue.cost_type, cue.cost, ShortfallSource.Cue);
    }

    /// <summary>Marks the cue as the one in use among the records of the list on show.</summary>
    public static void MarkInUse(CueModel cue)
    {
        foreach (var shown in CueDataMgr.Get.GetData())
            shown.is_use = shown.cue_id == cue.cue_id ? MallConstants.YES : MallConstants.NO;
        cue.is_use = MallConstants.YES;
    }

    private static void Bought(CueModel cue, BuyCueResponse reply, Action<CueModel>? bought)
    {
        ReportBattleClick();
        if (cue.present_type == MallConstants.PRESENT_TYPE_TRIAL)
            cue.present_type = 0;
        cue.is_buy = MallConstants.YES;
        var currency = reply.cash == BuyCueResponse.Unchanged ? Currency.Coins : Currency.Cash;
        ServicePointRequest.instance.Assets_Cost(currency, 1, -reply.cost);
        MarkInUse(cue);

        // The balances are always the player's own, whoever is on turn at the practice table.
        Wear(cue);
        Totals.Store(reply);
        Facade.Send(NoticeType.CUE_CHANGE_STYLE, Match.isTurn2Player_1);
        Facade.Send(ShopNotices.CUE_LIST_REFRESH, new CueListChange(cue, IsAdded: true));
        if (Location() is { } location)
            ServicePointRequest.instance.cuePay(location, cue.cue_id, cue.lv, 0);
        bought?.Invoke(cue);
    }

    private static void Wear(CueModel cue)
    {
        if (IsSecondPlayerAtPractice)
            Saves.SaveAIUseCue(cue);
        else
            Saves.SaveUseCue(cue);
    }

    private static void ReportBattleClick()
    {
        switch (GameController.instance.battleModelType)
        {
            case kBattleModelType.kPvp:
                ServicePointRequest.instance.PVPplay_Click(MatchClick.CueBag);
                break;
            case kBattleModelType.kPve:
                ServicePointRequest.instance.PVEplay_Click(LevelClick.CueBought);
                break;
            default:
                ServicePointRequest.instance.Shopcues_Click(BoughtFromShop);
                break;
        }
    }

    private static int? Location() =>
        GameController.instance.battleModelType switch
        {
            kBattleModelType.kNull => ShopLocation,
            kBattleModelType.kPvp => MatchLocation,
            kBattleModelType.kPve => LevelLocation,
            _ => null,
        };
}
