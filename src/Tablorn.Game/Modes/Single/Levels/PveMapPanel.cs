using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Offline;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.App.Texts;
using Tablorn.Game.App.Timing;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Backend.Caches;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Events;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Modes.LevelUp;
using Tablorn.Game.Services.Ads;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Game.Shop;
using Tablorn.Protocol.Events;
using Tablorn.Protocol.Rewards;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Single.Levels;

/// <summary>
/// The map of the levels: pages of twelve along a road, scrolled so that the next level is in the middle. Each showing
/// reads the cleared levels, merges the server's, and runs the prompts that a won level leaves: rating, a new player
/// level, a gift cue, and at last the next level's start.
/// </summary>
public sealed partial class PveMapPanel : BaseLayer
{
    public const string PanelName = PanelNames.PVE_MAP_START;

    public const int VideoCoinsReward = 2;

    private const float NextLevelSeconds = 1.5f;
    private const int RateLevel = 6;
    private const long PointsGuardMilliseconds = 1200;
    private const int PointsClick = 3;
    private const float PointsCountdownSeconds = 60;

    private readonly PveMapDataMgr _data = new();
    private bool isBeOpenOtherUi;
    private int mAdsCoinsCd;
    private bool _hasList;
    private rechgrgeData? _pointsEvent;

    /// <summary>The page that the open-next-level prompt opens its next level on.</summary>
    private int NextLevel => Saves.GetPveGateCount() + 1;

    /// <summary>
    /// Has the sky and the roads of the pages that the map opens on rendered ahead, at the size at which it shows them:
    /// the map's largest pictures, for a tap that opens it.
    /// </summary>
    public static void RenderAhead(Renderer renderer)
    {
        var (page, offset) = LevelMap.NextLevelPlace(Saves.GetPveGateCount(), int.MaxValue);
        var left = Math.Max(0, page * PveMapItemScript.PageWidth - offset);
        var right = left + Viewport.Current.CanvasSize.X;
        var sky = Picture.Load(LevelArt.Sky);
        renderer.RenderAhead(sky, viewport => Contained(sky, viewport.CanvasSize.X, viewport));
        for (var shown = (int)(left / PveMapItemScript.PageWidth); shown * PveMapItemScript.PageWidth < right; shown++)
        {
            var road = Picture.Load(LevelArt.Road(PveMapItemScript.Layout(shown)));
            renderer.RenderAhead(road, viewport => Contained(road, PveMapItemScript.PageWidth, viewport));
        }

        // Under the top bar, a picture that stretches over a width keeps its shape and fits inside.
        static Vector2 Contained(Picture picture, float width, Viewport viewport)
        {
            var room = new Vector2(width, viewport.CanvasSize.Y - TopBar.StandardHeight);
            return picture.Size * MathF.Min(room.X / picture.Size.X, room.Y / picture.Size.Y);
        }
    }

    protected override void OnCreate()
    {
        Listen(NoticeType.REFRESH_USER_COINS, _topMoneyScript.ShowSaved);
        Listen(NoticeType.VIDEO_REWARD_GO_COINS, OnClickAdsCoins);
        Listen(NoticeType.SHOW_PVE_LV_DIALOG, OpenNextLevel);
    }

    protected override void OnStart()
    {
        Every(1, TickVideoCoins);
        Every(PointsCountdownSeconds, ShowPointsCountdown);
    }

    protected override void OnEnable()
    {
        // The map is a place to be offline in, as home is: the watch on the network is kept here too.
        Facade.Send(NoticeType.NET_WORK_START_CHECK);
        isBeOpenOtherUi = false;
        BuildPages();
        _topMoneyScript.ShowSaved();
        showRateDialog();
        if (!_hasList)
        {
            _list.Count = _data.TotalItemCount;
            _hasList = true;
        }
        _list.Refresh();
        CheckMoveDistance();

        DataCacheManager.Instance.CachePveData();
        NetworkRequest.Instance.GetRewardList(OnRewardList);
        DataCacheManager.Instance.CacheCueBagData();
        Facade.Send(NoticeType.AD_REQ_REWARDVIDEO, null);
        ShowPointsEvent();
    }

    /// <summary>The weekend points, with the player's points and the time the event has left, while it runs.</summary>
    private void ShowPointsEvent()
    {
        _points.Active = RechageDataInit._Init._isIntegral;
        _pointsEvent ??= RechageDataInit._Init.GetRechgrgeInfo(EActivieyType.InsaneMatching);
        _pointsText.Text = $"x{RechageDataInit._Init._pveIntegral}";
        ShowPointsCountdown();
    }

    private void ShowPointsCountdown() =>
        _pointsTime.Text = PointsCountdown(_pointsEvent?.end_time ?? 0, TimeUtils.GetCurrentTimeSeconds());

    /// <summary>The time left until the points start again, in whole hours and minutes; empty without an end.</summary>
    public static string PointsCountdown(long end, long now)
    {
        if (end <= 0)
            return "";
        var left = TimeSpan.FromSeconds(Math.Max(end - now, 0));
        return $"Reset in: {(int)left.TotalHours}h {left.Minutes}m";
    }

    private void OpenPointsEvent()
    {
        if (UtilMethod.instance.IsFastClick(PointsGuardMilliseconds) || !NetworkGate.Require())
            return;

        isBeOpenOtherUi = true;
        Sfx.Button.Play();
        EventsSurface.OpenCentre(EActivieyType.InsaneMatching, PanelName);
        ServicePointRequest.instance.PveMap_BoxClick(PointsClick);
    }

    protected override void OnDisable() => Saves.saveOpenPveLevel(false);

    public override void backBtn() => Leave(() => Facade.Send(CommandType.MAIN_START, PanelName));

    private void BuildPages()
    {
        var gates = Saves.GetPveGateInfo();
        var levels = LevelMap.GetRealLevelCount(LevelMap.GetLevelCount(), gates.data.Count);
        if (_data.mPveConfigs.Count == 0)
            _data.SetPveConfigs(Saves.GetPveConfig().data);
        _data.SetGateDataModel(gates);
        _data.SetData((int)Math.Ceiling(levels / (decimal)LevelMap.LevelsAPage), levels);
        ShowTotals(gates.data.Sum(gate => gate.star), _data.nCopyTotalCount * 3);
    }

    private void FillPage(PveMapItemScript page, int index) =>
        page.SetItemData(index, _data.mGateDataModel?.data ?? [], _data.nCopyTotalCount, _data.GetConfigItem);

    /// <summary>Scrolls so that the next level stands in the middle.</summary>
    public void CheckMoveDistance()
    {
        var (page, offset) = LevelMap.NextLevelPlace(Saves.GetPveGateCount(), _list.Count);
        _list.UpdateLayout();
        _list.ScrollToOffset(Math.Clamp(page * _list.Pitch - offset, 0, _list.MaxOffset), 0);
    }

    /// <summary>Rating, then a new player level, then a gift cue; the last of the chain brings up the next level.</summary>
    private void showRateDialog()
    {
        var won = Saves.getPveLevel();
        if (
            !Saves.isRateGame()
            && App.Utilities.GlobalFunc.isNewDay(Saves.getLastTimeShowRate())
            && won > Saves.getPveShowRate()
            && (won == RateLevel || won % 10 == RateLevel)
        )
        {
            Services.Bridge.SDKCore.instance.showRateDialog();
            Saves.setLastTimeShowRate(Saves.Today);
            Saves.setPveShowRate(won);
        }
        else if (Saves.checkShowPveUpgrade)
        {
            UILayer.instance.addPanel<LevelUpDialogScript>(
                LevelUpDialogScript.PanelName,
                dialog =>
                {
                    Saves.checkShowPveUpgrade = false;
                    dialog.SetPveData(Saves.GetUserInfo().lv, Saves.pveUpgradeCash);
                    dialog.SetCallback(_ => OfferGiftCueOrNext());
                }
            );
        }
        else if (Saves.GetPveCueGift() is not null)
        {
            OfferGiftCue();
        }
        else
        {
            World.Timers.After(
                NextLevelSeconds,
                () =>
                {
                    if (!isBeOpenOtherUi)
                        Facade.Send(NoticeType.SHOW_PVE_LV_DIALOG);
                }
            );
        }
    }

    private void OfferGiftCueOrNext()
    {
        if (Saves.GetPveCueGift() is not null)
            OfferGiftCue();
        else
            Facade.Send(NoticeType.SHOW_PVE_LV_DIALOG);
    }

    private static void OfferGiftCue()
    {
        var gift = Saves.GetPveCueGift()!;
        ShopSurface.OfferCue(
            ShopSurface.TYPE_PVE_CUE_GIFT,
            gift.cue_id,
            2,
            I18N.getText("pve_gift_cue_use"),
            I18N.getText("pve_gift_cue_text"),
            close =>
            {
                close();
                Facade.Send(NoticeType.SHOW_PVE_LV_DIALOG);
                Saves.SaveGetPveCueGift(null);
            }
        );
    }

    /// <summary>After a first clear, the next level's start comes up by itself.</summary>
    private void OpenNextLevel()
    {
        if (!Saves.shouldOpenPveLevel() || !Node.Active)
            return;

        var level = NextLevel;
        var page = (level - 1) / LevelMap.LevelsAPage;
        _list.FindCell(page)?.lightGroups[(level - 1) % LevelMap.LevelsAPage].onClickStartPve();
        Saves.saveOpenPveLevel(false);
    }

    private void Leave(Action then)
    {
        isBeOpenOtherUi = true;
        Sfx.Button.Play();
        Facade.Send(NoticeType.AD_SHOW_BANNER);
        then();
    }

    private void OpenCoins() => Leave(() => Facade.Send(CommandType.MALL_COIN_START, new(PanelName)));

    private void OpenCash() => Leave(() => Facade.Send(CommandType.MALL_CASH_START, PanelName));

    private void OpenHelp()
    {
        isBeOpenOtherUi = true;
        Sfx.Button.Play();
        UILayer.instance.addPanel(PveAboutDialogScript.PanelName);
    }

    /// <summary>Coins for a video, once the cool-down that the server keeps has passed.</summary>
    public void OnClickAdsCoins()
    {
        isBeOpenOtherUi = true;
        if (mAdsCoinsCd > 0 || !_rvBtn.Interactable)
            return;

        RewardedVideo.Play(VideoPlacement.FreeCoins, GrantVideoCoins);
    }

    private void GrantVideoCoins()
    {
        NetworkRequest.Instance.sendFreeReward(VideoCoinsReward, OnVideoCoins);
        NetworkRequest.Instance.GetRewardList(OnRewardList);
        _rvBtn.Interactable = false;
    }

    private void OnVideoCoins(SendRewardResponse? reply)
    {
        if (reply is null)
            return;

        var user = Saves.GetUserInfo();
        if (reply.coins is > 0 and var coins)
        {
            ServicePointRequest.instance.Assets_Get(AssetCause.VideoCoins, Math.Max(coins - user.coins, 0), 0);
            user.coins = coins;
        }
        if (reply.cash is > 0 and var cash)
        {
            ServicePointRequest.instance.Assets_Get(AssetCause.VideoCoins, 0, Math.Max(cash - user.cash, 0));
            user.cash = cash;
        }
        Saves.SaveUserInfo(user);
        Facade.Send(NoticeType.REFRESH_USER_COINS);
    }

    private void OnRewardList(RewardResponse? reply)
    {
        if (reply?.data is null || IsDestroyed)
            return;

        if (reply.data.Any(reward => reward.rw_id == VideoCoinsReward))
            _adsCoinsText.Active = false;
        foreach (var cool in reply.reward_cd.Where(cool => cool.rw_id == VideoCoinsReward))
            ShowCoolDown(cool.cd_time);
    }

    private void TickVideoCoins()
    {
        mAdsCoinsCd--;
        if (mAdsCoinsCd > 0)
            ShowCoolDown(mAdsCoinsCd);
        else if (!_rvBtn.Interactable)
            (_adsCoinsText.Active, _rvBtn.Interactable) = (false, true);
    }

    private void ShowCoolDown(int seconds)
    {
        mAdsCoinsCd = seconds;
        (_adsCoinsText.Text, _adsCoinsText.Active, _rvBtn.Interactable) = (
            TaskUtils.FormatCDTime(seconds),
            seconds > 0,
            seconds <= 0
        );
    }
}
