/*
 * Fits the coin club menu to the eight-ball clubs. A fresh reply updates several saved records
 * besides the cache, and BestClub picks the card to start on. While enabled, the menu listens for
 * video requests, which lead either to a free entry or to unlocking a club, and shortly after
 * opening it may guide a beginner into a club.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Backend.Saving;
using Tablorn.Game.Home;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Modes.Versus.Clubs.Entry;
using Tablorn.Game.Services.Ads;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Protocol.Accounts;
using Tablorn.Protocol.Clubs;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Versus.Clubs;

/// <summary>The menu of the eight-ball clubs.</summary>
public sealed class PvpMenuPanel() : CoinClubMenu(ClubKind.Coin)
{
    public const string PanelName = PanelNames.PVP_MENU;

    /// <summary>In place of a club to unlock: the video pays an entry fee.</summary>
    public const int FreeEntry = -1;

    private const float GuideDelay = .2f;

    protected override CoinsMarketResponse? CachedClubs => Saves.GetCachePvpClubs();

    protected override void Store(CoinsMarketResponse reply, List<CoinsMarketModel> clubs)
    {
        Saves.SaveOnlineUsers(clubs.Sum(club => club.online_users));
        Saves.SaveCachePvpClubs(reply);
        Saves.saveCoinMarkets(
            clubs.ConvertAll(club => new PvpCoinMarketModel { market_id = club.id, unlock_lv = club.unlock_level })
        );
        Saves.CheckPvpAIGameFirstWin(clubs);
    }

    protected override int BestClub(List<CoinsMarketModel> clubs, UserModel user)
    {
        // PVPMenuCommand saves this on each opening; a call that names no club leaves it empty,
        // and the choice below decides.
        if (Saves.GetEnterPvpClubDefault() is { Length: > 0 } wanted)
            return clubs.FindIndex(club => $"{club.id}" == wanted);

        var best = base.BestClub(clubs, user);
        // With unlock levels 1, 5 and 10, a player at level 7 gets index 1. If nothing is
        // unlocked, -1 becomes 0.
        return best > 0 ? best : Math.Max(0, clubs.FindLastIndex(club => club.unlock_level <= user.lv));
    }

    protected override void OnEnable()
    {
        Listen(ModeNotices.VIDEO_PLAY_MARKET1, video => PlayVideoFor(video.UnlockClubId, video.Club));
        base.OnEnable();
        After(GuideDelay, CheckGuide);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Leaving the menu also counts as having seen the guide, so CheckGuide will not start it
        // on a later visit.
        Saves.setGuideState(PrefsConstants.KEY_GUIDE_PVP_STATE_OPEN, true);
        HomeSurface.EndGuide();
    }

    private static void CheckGuide()
    {
        if (Saves.getGuideState(PrefsConstants.KEY_GUIDE_PVP_STATE_OPEN) || !Saves.GetUserInfo().IsBeginner)
            return;

        Saves.setGuideState(PrefsConstants.KEY_GUIDE_PVP_STATE_OPEN, true);
        TutorialReports.Step("is_enterClub");
        HomeSurface.GuideIntoClub();
    }

    private static void EnterForFree(CoinsMarketModel club)
    {
        // A refusal returns before the entry is counted, so it uses up none of the day's video
        // entries.
        if (!ClubEntry.CheckDailyLimit(club))
            return;

        Saves.SaveMarket1RvTimesToday();
        ClubEntry.FindOpponent(club, isPaidByVideo: true);
    }

    [Template(UILayer.Folder + PanelName)]
    private ScreenFrame Build() => Screen("8 Ball Clubs");

    private void PlayVideoFor(int unlockClubId, CoinsMarketModel club)
    {
        if (unlockClubId == FreeEntry)
            RewardedVideo.Play(VideoPlacement.Clubs, () => EnterForFree(club));
        else
            UnlockByVideo(unlockClubId);
    }
}
