namespace Tablorn.Game.App.Startup;

/// <summary>The intro. While the title plays it warms the caches; no request holds it back.</summary>
public sealed partial class VideoPlayerScene : Component
{
    public const string PanelName = "VideoPanel";

    private const float HoldSeconds = 0.2f;
    private const float MusicDelaySeconds = 3;
    private const int FirstPurchaseActivity = 1;

    protected override void OnStart()
    {
        Init();
        StatisticsUtils.Instance.OnEvent(StatisticsConstants.EVENT_TUTORIAL_4, new() { ["is_PlayVideo"] = 1 });
    }

    private void Init()
    {
        VideoInit();

        var (server, saves) = (NetworkRequest.Instance, SaveManager.Instance);
        server.GetUpdateConfig(OnSuccess.Data<UpdateModel>(saves.SaveUpdateConfig));
        server.GetAdsConfig(OnSuccess.Data<AdsModel>(saves.SaveAdsConfig));
        server.GetFestivalConfig(OnSuccess.Data<FestivalConfig>(saves.SaveFestivalConfig));
        server.GetSpinData(OnSuccess.Reply<SpinDataResponse>(saves.SaveCacheSpinData));
        server.getActivityInfoById(
            FirstPurchaseActivity,
            OnSuccess.Reply<ActivityInfoResponse>(saves.SaveFirstChargeActInfo)
        );
        server.GetActivityList(OnSuccess.Reply<SalesListResponse>(saves.SaveCacheGameSales));
        server.GetPvpConfig(OnSuccess.Data<PvpConfigModel>(saves.SavePvpConfigModel));
        ResourcesUtils.Instance.DownloadResources(IsSplash: true);
        DataCacheManager.Instance.CacheLuckyShotData();
    }

    private void VideoInit()
    {
        m_VideoPlayer.ClipEnded += _ => EndVideo();
        After(TitleStage.ContactSeconds, () => Sfx.BallCollision.Play());
    }

    private void EndVideo() =>
        DelayInvoke.call(
            () => UILayer.instance.addPanel(SplashPanelScript.PanelName, _ => GiveWay()),
            HoldSeconds,
            "Video"
        );

    // The splash screen begins on the intro's last picture: leaving any earlier would show a blank frame between them.
    private void GiveWay()
    {
        UILayer.instance.removePanel(PanelName);
        Facade.Send(NoticeType.BG_CHANGE, SplashPanelScript.Background);
        World.Timers.After(MusicDelaySeconds, () => SoundManage.instance.playMuisc());
    }
}
