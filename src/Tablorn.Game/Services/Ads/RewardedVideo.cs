using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Offline;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Game.Services.Bridge;

namespace Tablorn.Game.Services.Ads;

/// <summary>One showing of a rewarded video, with the wait for it if none is ready, and its analytics.</summary>
public sealed class RewardedVideo
{
    private readonly VideoPlacement _placement;
    private readonly Action _rewarded;

    private RewardedVideo(VideoPlacement placement, Action rewarded) => (_placement, _rewarded) = (placement, rewarded);

    /// <summary>Shows a video, or the no-network dialog.</summary>
    /// <param name="placement">The code under which analytics knows the button.</param>
    /// <param name="rewarded">Runs once the video has been watched; not if it fails or is closed early.</param>
    public static void Play(VideoPlacement placement, Action rewarded)
    {
        if (!NetworkGate.Require())
            return;

        var video = new RewardedVideo(placement, rewarded);
        Ask(NoticeType.AD_SHOW_REWARDVIDEO, video.OnShowStatus);
        video.Report(AdStep.Requested);
        video.Report(AdStep.ShowAsked);
    }

    private static void Ask(Notice<Action<string>?> request, Action<string> onStatus) => Facade.Send(request, onStatus);

    private void OnShowStatus(string status)
    {
        switch (status)
        {
            case AdsManager.ADS_NO_PRELOAD:
                UILayer.instance.addPanel(VideoRewardDialogScript.PanelName);
                Ask(NoticeType.AD_REQ_REWARDVIDEO, OnLoadStatus);
                break;
            case AdsManager.ADS_RECEIVED_REWARD:
                _rewarded();
                // Has the next video ready, and lets go of this showing.
                Ask(NoticeType.AD_REQ_REWARDVIDEO, static _ => { });
                break;
            case AdsManager.ADS_CLICKED:
                Report(AdStep.Clicked);
                break;
        }
    }

    private void OnLoadStatus(string status)
    {
        switch (status)
        {
            case AdsManager.ADS_LOADED:
                Report(AdStep.Loaded);
                Facade.Send(NoticeType.AD_SHOW_REWARDVIDEO, null);
                break;
            case AdsManager.ADS_FAILED:
                Report(AdStep.Failed);
                SDKCore.instance.showToast("Video loading failed");
                UILayer.instance.removePanel(VideoRewardDialogScript.PanelName);
                break;
            case AdsManager.ADS_PRELOAD:
                UILayer.instance.removePanel(VideoRewardDialogScript.PanelName);
                break;
            case AdsManager.ADS_SHOW:
                Report(AdStep.Shown);
                break;
            case AdsManager.ADS_RECEIVED_REWARD or AdsManager.ADS_CLICKED:
                OnShowStatus(status);
                break;
        }
    }

    private void Report(AdStep step) => ServicePointRequest.instance.RVAds(_placement, step);
}
