/*
 * Runs the home screen: it refreshes the cards when shown, wires their taps and keeps the
 * championship lock in step with the player's level. OnEnable registers the notice listeners,
 * starts the general services, may open the new player's guide, and then updates counts and events
 * before the cards rise into view. OnStart ties each card to the command or dialog it opens and
 * reports the arrival. OnUpdate re-reads the level, and OnDisable stops the listening that
 * OnEnable began. The cards are built, and their facts written, by the other members of this
 * partial class.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Offline;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.Backend.Caches;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Backend.Saving;
using Tablorn.Game.Events;
using Tablorn.Game.Home.MiniGames;
using Tablorn.Game.Home.Prompts;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Game.Services.Bridge;
using Tablorn.Protocol.Clubs;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Home.Lobby;

/// <summary>The home screen, from which every mode is entered. It refreshes itself each time it is shown.</summary>
public sealed partial class MenuPanelScript : GameScript
{
    public const string PanelName = UILayer.HomePanel;

    /// <summary>
    /// The first level that is let in: 5 is locked, 6 is open. The pill's text, the toast and the
    /// lock test all use it, so they cannot disagree.
    /// </summary>
    private const int ChampionshipLevel = 6;
    /// <summary>
    /// Seconds given to an event request under way before the Christmas arch is checked again.
    /// </summary>
    private const float EventCheckDelay = 1.5f;

    /// <summary>
    /// Order matters here: the guide comes before the startup prompts, which are told whether it is
    /// up, and the cards are animated last, when it is settled which of them show.
    /// </summary>
    protected override void OnEnable()
    {
        Listen(NoticeType.VIDEO_REWARD_GO_CASH, () => CommandType.Open(PanelNames.MALL_CASH_START, PanelName));
        Listen(NoticeType.REFRESH_RED_NUMBER, checkSpinLuckNumber);
        Listen(NoticeType.GUIDE_GOTO_PVP, OpenClubs);
        // A festival icon may arrive while the screen is open; OnPackInstalled then tries the tile
        // again.
        Listen<string>(NoticeType.NOTIFY_RESOURCE_KEY_LEVEL, OnPackInstalled);

        Saves.SetFirstOpenGame(false);
        SoundManage.instance.ResumeMusic();
        Facade.Send(NoticeType.NET_WORK_START_CHECK);
        Facade.Send(NoticeType.AD_SHOW_BANNER);
        ResourcesUtils.Instance.DownloadResources(IsSplash: false);

        // Opened before checkOnlineUsers, so that the guide is already there to receive the player
        // total.
        var isGuideUp = GuideNewPlayer();
        Preload();
        StartupPopups.checkUpdate(isGuideUp);
        StartupPopups.CheckFirstWin();
        checkOnlineUsers();
        checkFestivalConfig();
        checkSpinLuckNumber();
        // The saved events decide the Christmas arch before the screen shows, so that the row is laid out whole;
        // the later look picks up a list that was still on its way.
        checkChrismActive();
        After(EventCheckDelay, checkChrismActive);
        Motion.Rise(Cards);
    }

    protected override void OnStart()
    {
        _eightBall.Guarded(OpenClubs, HomeClick.EightBall);
        _9BallBtn.Guarded(() => Facade.Send(CommandType.PVP_NINEBALL_MATCH, new(true, new CoinsMarketModel())), null);
        _pvpChampBtn.Guarded(OpenChampionship, HomeClick.Championship);
        _pvpPartyBtn.Guarded(() => Facade.Send(CommandType.PVP_FESTIVAL, new(UILayer.HomePanel)), HomeClick.Festival);
        _practiceBtn.Guarded(() => UILayer.instance.addPanel(PanelNames.PRACTICE_DIALOG), HomeClick.Practice);
        _pveBtn.Guarded(() => Facade.Send(CommandType.PVE_MAP_START, new(UILayer.HomePanel)), HomeClick.Levels);
        _miniGamesBtn.Guarded(OpenMiniGames, HomeClick.MiniGames);
        // Can be tapped only while checkChrismActive shows the arch.
        _christmasBtn.Guarded(() => Facade.Send(EventsSurface.UI_ACTIVE_CHRISTMAS, PanelName), HomeClick.Christmas);

        ReportArrival();
        ListenToSuspension(OnSuspension);
    }

    /// <summary>Opens the mini games with their arrow over this button, wherever the list is scrolled.</summary>
    private void OpenMiniGames() =>
        UILayer.instance.addPanel<MiniGamesDialog>(
            MiniGamesDialog.PanelName,
            dialog => dialog.SetTargetVector3(-_modeList.ScrollOffset, 0, 0)
        );

    // The level follows the top bar's record, which a reply may change at any time.
    protected override void OnUpdate() => ShowChampionshipLock();

    /// <summary>
    /// Pairs with the Listen calls in OnEnable; without it, every new showing would add another set
    /// of handlers.
    /// </summary>
    protected override void OnDisable() => StopListening();

    private static void OpenClubs() => Facade.Send(CommandType.PVP_MENU, new(UILayer.HomePanel));

    /// <summary>Shows a new player the way to the clubs, and says whether it did.</summary>
    private static bool GuideNewPlayer()
    {
        // Both conditions must hold for the guide to open: its state is not yet set, and the
        // player is a beginner. The state is only read here, so until it is set elsewhere a
        // beginner gets the guide at each showing.
        if (Saves.getGuideState(PrefsConstants.KEY_GUIDE_PVP_STATE_OPEN) || !Saves.GetUserInfo().IsBeginner)
            return false;

        UILayer.instance.addPanel<ForceGuidePanelScript>(
            ForceGuidePanelScript.PanelName,
            guide =>
            {
                guide.setShowType(ForceGuidePanelScript.TYPE_PVP_MAIN);
                // The saved total may still be zero here; ShowOnlineUsers sends the guide a new
                // figure once the clubs have arrived.
                guide.setPvpPlayerNumText(Saves.GetOnlineUsers());
                TutorialReports.Step("is_enterHome");
            }
        );
        return true;
    }

    private static void Preload()
    {
        var caches = DataCacheManager.Instance;
        Facade.Send(NoticeType.AD_REQ_REWARDVIDEO, null);
        caches.CacheLuckyShotData();
        caches.CacheServerTime();
        // Asked for only when nothing is saved, unlike the lucky shots and the server time, which
        // are requested at each showing.
        if (Saves.GetCacheMallBox() is null)
            caches.CacheMallBoxData();
    }

    /// <summary>
    /// The user's source properties are sent in every case, but the milestone and the cue report
    /// need a saved cue bag and are left out without one.
    /// </summary>
    private static void ReportArrival()
    {
        var bridge = SDKCore.instance;
        StatisticsUtils.Instance.UserSetOnce(
            new()
            {
                ["organic"] = bridge.getNat(),
                ["media_source"] = bridge.getMediaSource(),
                ["af_channel"] = bridge.getAFChannel(),
            }
        );
        if (Saves.GetCacheCueBag()?.data is not { } cues)
            return;

        TutorialReports.Milestone("is_enterHome");
        ServicePointRequest.instance.BagData(cues);
    }

    private void OpenChampionship()
    {
        // Reads the pill rather than the level, so the tap agrees with what the player sees;
        // OnUpdate keeps the pill current. A locked tap shakes the pill and says which level is
        // needed.
        if (_pvpChampLock.Active)
        {
            _pvpChampLock.Shake();
            SDKCore.instance.showToast($"Championships open at level {ChampionshipLevel}");
        }
        else
            Facade.Send(CommandType.PVP_CHAMPION_MENU, new(UILayer.HomePanel));
    }

    private void ShowChampionshipLock()
    {
        // Set as opposites in one step, as the arch has a single place for the lock and the head
        // count.
        var isLocked = _mainTopMenu.GetUserModel().lv < ChampionshipLevel;
        (_pvpChampLock.Active, _champPlayerNumText.Active) = (isLocked, !isLocked);
    }
}
