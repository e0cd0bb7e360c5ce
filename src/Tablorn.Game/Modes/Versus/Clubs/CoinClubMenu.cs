using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Events;
using Tablorn.Game.Modes.LevelUp;
using Tablorn.Game.Modes.Versus.Clubs.Entry;
using Tablorn.Game.Modes.Versus.Stakes;
using Tablorn.Game.Services.Ads;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Game.Shop;
using Tablorn.Protocol.Clubs;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Versus.Clubs;

/// <summary>A menu of clubs that are played one game at a time, where cash or a video can open a door.</summary>
public abstract class CoinClubMenu(ClubKind kind) : ClubMenu(kind)
{
    private const int AllCues = 0;
    private const float RecommendationDelay = 2;
    private const int GamesBeforeRecommendation = 4;
    private const int LossesBeforeRecommendation = 2;
    private const int FirstChargeBought = 1;
    private const int FirstChargeNotBought = 2;

    protected override void OnEnable()
    {
        Listen<bool>(NoticeType.UI_PVP_MENU_SHOWORHIDE_LOADING, ShowLoading);
        Listen<CoinsMarketExpendModel>(NoticeType.USER_LV_UPDATE, LevelUpDialogScript.Show);
        Listen(NoticeType.VIDEO_REWARD_GO_COINS, OnClickAdsCoins);
        Listen(NoticeType.PVP_MENU_SHOW_COINSCASHEXCHANGE, OfferExchange);
        Listen<bool>(NoticeType.ACTIVITY_FIRST_CHARGE_RESULT, OnFirstCharge);

        Listen(
            NoticeType.VIDEO_REWARD_GO_CASH,
            () => CommandType.Open(PanelNames.MALL_CASH_START, UtilMethod.instance.getFrontPanelName())
        );
        base.OnEnable();
        LevelUpNews.MenuShown();

        // The opponents take their cues from this list.
        if (Saves.GetCacheCue() is null)
            NetworkRequest.Instance.getMallCues(AllCues, OnSuccess.Reply<CueResponse>(Saves.SaveCacheCue));
        After(RecommendationDelay, CheckCueRecommendation);
    }

    protected override void OnDisable()
    {
        LevelUpNews.MenuHidden();
        base.OnDisable();
    }

    private static void OnFirstCharge(bool isBought)
    {
        if (isBought)
            EventsSurface.ShowFirstCharge();
        ServicePointRequest.instance.BigSale(
            EventsSurface.POP_TYPE_POP_AUTO,
            isClickBuy: 1,
            isBought ? FirstChargeBought : FirstChargeNotBought
        );
    }

    /// <summary>The server admits the stake of an unlocked club, so the door opens once it has heard of the video.</summary>
    protected void UnlockByVideo(int clubId) =>
        RewardedVideo.Play(
            VideoPlacement.Clubs,
            () =>
                NetworkRequest.Instance.PostClubVideoUnlock(
                    clubId,
                    reply =>
                    {
                        if (!Replies.Accept(reply))
                            return;
                        ClubEntry.Unlock(clubId);
                        RedrawCards();
                    }
                )
        );

    private static void OfferExchange(CoinsMarketModel? shortfall)
    {
        if (shortfall is not { } club || club.CashToEnter(Saves.GetUserInfo()) is null)
            return;

        UILayer.instance.addPanel<ExchangeCashs2CoinsDialogScript>(
            ExchangeCashs2CoinsDialogScript.PanelName,
            dialog => dialog.setCoinsAndCashs(club)
        );
    }

    private void CheckCueRecommendation()
    {
        if (Saves.GetPvpBattleCount() < GamesBeforeRecommendation)
            return;

        var lost = Saves.GetPvpLostTimesToday().todayLostTimes;
        if (lost == 0)
            Saves.SaveIsShowCueRecommendToday(false);
        if (lost > LossesBeforeRecommendation && !Saves.IsShowCueRecommendToday())
            Facade.Send(ShopSurface.CUE_RECOMMEND, Node.Name);
    }

    // Without a club to unlock, the video pays the usual bonus.
    /// <param name="clubId">The locked club that the video opens, if any.</param>
    private void OnClickAdsCoins(int? clubId)
    {
        if (clubId is { } club)
            UnlockByVideo(club);
        // An offer made by a dialog over the menu, such as the free rewards', is that dialog's to play: two videos
        // asked for at once would spoil each other.
        else if (UtilTransform.instance.getFrontDialog() is null)
            UtilMethod.instance.rewardVedioClick(VideoPlacement.Clubs, null);
    }
}
