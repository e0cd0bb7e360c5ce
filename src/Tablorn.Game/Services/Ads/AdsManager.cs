using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;

namespace Tablorn.Game.Services.Ads;

/// <summary>
/// The one door to the ad network. A screen sends a notification with a callback, and is answered through it with the
/// status texts below. The newest callback receives every answer, of both kinds of ad.
/// </summary>
public sealed class AdsManager : GameScript
{
    public const string ADS_START_LOAD = "ADS_START_LOAD";
    public const string ADS_LOADED = "ADS_LOADED";
    public const string ADS_FAILED = "ADS_FAILED";
    public const string ADS_CLICKED = "ADS_CLICKED";
    public const string ADS_SHOW = "ADS_SHOW";
    public const string ADS_RECEIVED_REWARD = "ADS_RECEIVED_REWARD";
    public const string ADS_CLOSE = "ADS_CLOSE";
    public const string ADS_PRELOAD = "ADS_PRELOAD";
    public const string ADS_NO_PRELOAD = "ADS_NO_PRELOAD";

    private Action<string>? _callback;
    private Action<string>? _callbackAtShow;
    private bool _isShowPending;

    private static IAdNetwork Network => IAdNetwork.Current;

    protected override void OnCreate()
    {
        Handle(NoticeType.AD_REQ_INTERSTITIAL, AdKind.Interstitial, RequestLoad);
        Handle(NoticeType.AD_SHOW_INTERSTITIAL, AdKind.Interstitial, RequestShow);
        Handle(NoticeType.AD_REQ_REWARDVIDEO, AdKind.Rewarded, RequestLoad);
        Handle(NoticeType.AD_SHOW_REWARDVIDEO, AdKind.Rewarded, RequestShow);

        // There are no banners, but screens may ask.
        Listen(NoticeType.AD_REQ_BANNER, static () => { });
        Listen(NoticeType.AD_SHOW_BANNER, static () => { });

        // The screen that waited has given up: what the ad does from now on is nobody's business.
        Listen(NoticeType.AD_DESTROY_ACTION, () => _callback = null);
    }

    protected override void OnStart()
    {
        Network.Initialize();
        Network.Reported += OnReported;
        StartLoad(AdKind.Interstitial);
        StartLoad(AdKind.Rewarded);
    }

    protected override void OnDestroy() => Network.Reported -= OnReported;

    private static void StartLoad(AdKind kind)
    {
        Network.Load(kind);
        Record(kind, AdStep.Requested);
        if (kind == AdKind.Rewarded)
            ServicePointRequest.instance.RVAds(VideoPlacement.Preload, AdStep.Requested);
    }

    private static void Record(AdKind kind, AdStep step)
    {
        if (kind == AdKind.Interstitial)
            StatisticsUtils.Instance.OnEvent(
                StatisticsConstants.EVENT_INTERADS,
                new() { ["Type"] = (int)step, ["Location"] = 1 }
            );
    }

    private void Handle(Notice<Action<string>?> request, AdKind kind, Action<AdKind> ask) =>
        Listen(
            request,
            callback =>
            {
                if (!HasStarted || !Network.IsInitialized)
                {
                    Network.Initialize();
                    callback?.Invoke(ADS_FAILED);
                    return;
                }

                _callback = callback ?? _callback;
                ask(kind);
            }
        );

    private void RequestLoad(AdKind kind)
    {
        if (Network.IsReady(kind))
        {
            Send(ADS_PRELOAD);
            return;
        }

        _isShowPending = false;
        Send(ADS_START_LOAD);
        StartLoad(kind);
    }

    private void RequestShow(AdKind kind)
    {
        if (Network.IsReady(kind))
        {
            // The news ticker makes way for the advertisement.
            UILayer.instance.removePanel(PanelNames.SEND_NOTIFY);
            Show(kind);
            Send(ADS_PRELOAD);
        }
        else
        {
            // Set first: a callback that answers with a load request of its own must be able to clear it.
            _isShowPending = true;
            Send(ADS_NO_PRELOAD);
            StartLoad(kind);
        }

        Record(kind, AdStep.ShowAsked);
    }

    private void Show(AdKind kind)
    {
        _callbackAtShow = _callback;
        Network.Show(kind);
    }

    private void OnReported(AdKind kind, AdEvent happened)
    {
        switch (happened)
        {
            case AdEvent.Loaded:
                OnLoaded(kind);
                break;
            case AdEvent.LoadFailed:
                SendLast(ADS_FAILED);
                Record(kind, AdStep.Failed);
                break;
            case AdEvent.DisplayFailed:
                SendLast(ADS_FAILED);
                break;
            case AdEvent.Displayed:
                Send(ADS_SHOW);
                Record(kind, AdStep.Shown);
                break;
            case AdEvent.Clicked when kind == AdKind.Rewarded:
                Send(ADS_CLICKED);
                break;
            case AdEvent.Clicked:
                Record(kind, AdStep.Clicked);
                break;
            case AdEvent.Rewarded:
                Send(ADS_RECEIVED_REWARD);
                break;
            // A callback left behind after its ad would take a later "loaded" as its cue to show another.
            case AdEvent.Hidden when _callback == _callbackAtShow:
                SendLast(ADS_CLOSE);
                break;
            case AdEvent.Hidden:
                Send(ADS_CLOSE);
                break;
        }
    }

    private void OnLoaded(AdKind kind)
    {
        Send(ADS_LOADED);
        if (_isShowPending)
        {
            _isShowPending = false;
            if (Network.IsReady(kind))
                Show(kind);
        }

        Record(kind, AdStep.Loaded);
    }

    private void Send(string status) => _callback?.Invoke(status);

    /// <summary>Empties the slot before it calls, so that the callback may put a successor there.</summary>
    private void SendLast(string status)
    {
        var callback = _callback;
        _callback = null;
        callback?.Invoke(status);
    }
}
