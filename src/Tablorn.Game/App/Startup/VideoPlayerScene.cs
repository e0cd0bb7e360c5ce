using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.Backend.Caches;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Services.Analytics;
using Tablorn.Protocol.Configuration;
using Tablorn.Protocol.Events;
using static Tablorn.Game.App.Shortcuts;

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
        TutorialReports.Milestone("is_PlayVideo");
    }

    private void Init()
    {
        VideoInit();
        // The splash screen is built and its art rendered behind the title, so that the frame which opens it does not.
        UILayer.instance.Prepare(SplashPanelScript.PanelName);

        var server = NetworkRequest.Instance;
        server.GetUpdateConfig(OnSuccess.Data<UpdateModel>(Saves.SaveUpdateConfig));
        server.GetAdsConfig(OnSuccess.Data<AdsModel>(Saves.SaveAdsConfig));
        server.GetFestivalConfig(OnSuccess.Data<FestivalConfig>(Saves.SaveFestivalConfig));
        server.GetSpinData(OnSuccess.Reply<SpinDataResponse>(Saves.SaveCacheSpinData));
        server.getActivityInfoById(
            FirstPurchaseActivity,
            OnSuccess.Reply<ActivityInfoResponse>(Saves.SaveFirstChargeActInfo)
        );
        server.GetActivityList(OnSuccess.Reply<SalesListResponse>(Saves.SaveCacheGameSales));
        server.GetPvpConfig(OnSuccess.Data<PvpConfigModel>(Saves.SavePvpConfigModel));
        ResourcesUtils.Instance.DownloadResources(IsSplash: true);
        DataCacheManager.Instance.CacheLuckyShotData();
    }

    private void VideoInit()
    {
        m_VideoPlayer.ClipEnded += _ => EndVideo();
        After(TitleStage.ContactSeconds, () => Sfx.BallCollision.Play());
    }

    private void EndVideo() =>
        After(HoldSeconds, () => UILayer.instance.addPanel(SplashPanelScript.PanelName, _ => GiveWay()));

    // The splash screen begins on the intro's last picture: leaving any earlier would show a blank frame between them.
    private void GiveWay()
    {
        UILayer.instance.removePanel(PanelName);
        Facade.Send(NoticeType.BG_CHANGE, Background.Splash);
        World.Timers.After(MusicDelaySeconds, () => SoundManage.instance.playMuisc());
    }
}
