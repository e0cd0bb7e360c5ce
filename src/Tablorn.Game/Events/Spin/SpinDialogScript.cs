using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Backend.Saving;
using Tablorn.Game.Services.Ads;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Game.Services.Bridge;
using Tablorn.Game.Services.Store;
using Tablorn.Protocol;
using Tablorn.Protocol.Events;
using Tablorn.Protocol.Rewards;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Events.Spin;

/// <summary>
/// The wheel of ten slots. A spin asks the server, which draws the slot from its weights for the kind of spin and
/// pays it; the wheel turns onto the slot in the answer, and the prize is stored once the player has collected it. A
/// spin that the server refuses stops the wheel with no prize. With no spin left the wheel turns golden and offers
/// paid spins.
/// </summary>
public sealed partial class SpinDialogScript : DialogLayer
{
    public const string PanelName = PanelNames.SPIN_DIALOG;

    public const int TYPE_SPIN_NONE = 0;
    public const int TYPE_SPIN_FREE = 1;
    public const int TYPE_SPIN_ADS = 2;
    public const int TYPE_SPIN_PAY = 3;

    private const float StopAfter = 3.5f;
    private const float LoopAfter = .8f;
    private const float LoopSeconds = 4.5f;
    private const float SlowDownAfter = 5;
    private const float GuideAfter = .4f;
    private const float ReadyAfter = 2.5f;
    private const float RedrawAfter = .45f;
    private const long CloseGuardMilliseconds = 1200;
    private const int SpinAssetsSource = 15;

    private SpinDataResponse? mSpinData;
    private ServerTimeResponse? mServerTimeResq;
    private SpinDataResponse? _heldData;
    private int mExpendType;
    private int mWinIndex = -1;
    private int _showSpinType = SpinOpening.HomeButton;
    private Action<bool>? _spinAction;
    private bool _checkStartSpin;
    private bool isClose = true;
    private SoundCtrl? _startSoundCtrl;
    private SoundCtrl? _runSoundCtrl;
    private SpinWin? _win;
    private SpinDraw? _draw;

    /// <summary>Opens the wheel, unless it is open already.</summary>
    public static void Open(SpinOpening opening)
    {
        if (UILayer.instance.existPanel(PanelName))
            return;

        UILayer.instance.addPanel<SpinDialogScript>(
            PanelName,
            dialog =>
            {
                dialog.setShowType(opening.ShowType);
                dialog.SetCallback(opening.Callback);
            }
        );
    }

    /// <summary>The kind of spin that the button starts now; 0 when it offers paid spins.</summary>
    public int Kind => mExpendType;

    /// <summary>The slot that the last spin drew, or -1 before the first.</summary>
    public int WinIndex => mWinIndex;

    public SpinData? Data => mSpinData?.data;

    public bool IsSpinning => _checkStartSpin;

    public void setShowType(int type) => _showSpinType = type;

    public void SetCallback(Action<bool>? action) => _spinAction = action;

    public void openClose(bool allowed) => isClose = allowed;

    /// <summary>The back key, and the offers' dismissal. A turning wheel and one that is settling stay.</summary>
    public override void backBtn()
    {
        if (_checkStartSpin || !isClose || IsClosing || UtilMethod.instance.IsFastClick(CloseGuardMilliseconds))
            return;

        isClose = false;
        _animator.CloseSpin();
        After(
            Spin_Animator.SlideSeconds,
            () =>
            {
                Report(ClickType.Closed);
                Facade.Send(NoticeType.REFRESH_MAIN_SPIN_DATA);
                Facade.Send(NoticeType.REFRESH_RED_NUMBER);
                Close(() => _spinAction?.Invoke(true));
            }
        );
    }

    protected override void OnStart()
    {
        Listen(NoticeType.CLOSE_SPIN_DIALOG, backBtn);
        Listen(NoticeType.PAY_SPIN_SUCCEED, OnPaySpinSucceed);
        Listen(NoticeType.SPIN_COLLECT, OnCollect);
        Listen(NoticeType.SPIN_BUY_OFFER, () => BuyOffer(mSpinData?.data));

        if (Saves.GetCacheSpinData() is { data: not null } cached)
            UpdateView(cached);
        else
            _loading.Active = true;

        var server = NetworkRequest.Instance;
        server.GetServerTime(reply => mServerTimeResq = reply ?? mServerTimeResq);
        server.GetSpinData(OnSpinData);

        _animator.OpenSpin(this);
        After(GuideAfter, () => ShowGuide(!_checkStartSpin));
    }

    protected override void OnDestroy()
    {
        _startSoundCtrl?.stop();
        _runSoundCtrl?.stop();
    }

    private void OnSpinData(SpinDataResponse? reply)
    {
        if (IsLeaving)
            return;

        _loading.Active = false;
        // An answer from before the server has taken the spin in hand would count it again.
        if (reply is not { isOk: true, data: not null } || _checkStartSpin || _win is { IsAnswered: false })
            return;

        Saves.SaveCacheSpinData(reply);
        // The wheel keeps its kind and its button until its prize has been collected.
        if (_win is not null)
            _heldData = reply;
        else
            UpdateView(reply);
    }

    /// <summary>The spin button: a spin of the kind in hand, or with none left, the purchase of paid spins.</summary>
    public void OnStartSpin()
    {
        if (mSpinData?.data is not { } data || _checkStartSpin)
            return;

        _startSoundCtrl = (mExpendType == TYPE_SPIN_PAY ? Sfx.GoldenSpinPress : Sfx.SpinPress).Play();
        if (mExpendType == TYPE_SPIN_NONE)
        {
            BuyOffer(data);
            return;
        }

        Report(ClickType.Spun);
        SDKCore.instance.putDailyFreeTime();
        ShowGuide(false);
        var draw = _draw = new SpinDraw(mExpendType);
        NetworkRequest.Instance.GetSpinReward(
            draw.Kind,
            reply =>
            {
                draw.Answer(reply, data.config);
                StopWhenDrawn(draw);
            }
        );

        Timers.After(LoopAfter, () => _runSoundCtrl = Sfx.SpinLoop.Loop(), owner: Node);
        Timers.After(LoopAfter + LoopSeconds, () => _runSoundCtrl?.stop(), owner: Node);
        Timers.After(SlowDownAfter, () => Sfx.SpinSlowDown.Play(), owner: Node);
        Timers.After(
            StopAfter,
            () =>
            {
                draw.IsStopDue = true;
                StopWhenDrawn(draw);
            },
            owner: Node
        );

        _checkStartSpin = true;
        _spinBtn.Interactable = false;
        _turntable.OnStartClick();
        _turntable.SetOnFinishCallback(OnWheelStopped);
    }

    /// <summary>The wheel stops once its time has come and the server has named the slot, on that slot.</summary>
    private void StopWhenDrawn(SpinDraw draw)
    {
        if (draw != _draw || !draw.IsStopDue || !draw.IsAnswered || draw.IsStopping)
            return;
        draw.IsStopping = true;
        mWinIndex = draw.Index;
        _turntable.OnStopClick(LuckyTurntable.rotates[Math.Max(0, draw.Index)]);
    }

    private void OnWheelStopped()
    {
        if (_draw is { Index: >= 0 })
            OnReceiveAward(_draw);
        else
            OnRefused(_draw?.Reply);
        _draw = null;
        _checkStartSpin = false;
    }

    /// <summary>
    /// The server took no spin, or its answer was lost: nothing is won here, and the wheel shows what the server says
    /// is left. A spin whose answer was lost may have been paid all the same, so the money on show asks the server.
    /// </summary>
    private void OnRefused(ActRewardDataResponse? reply)
    {
        // An answer that names no slot of this wheel says so as a refusal does.
        if (Replies.Accept(reply, refusal: "Try Again"))
            SDKCore.instance.showToast("Try Again");
        _spinBtn.Interactable = true;
        NetworkRequest.Instance.GetSpinData(OnSpinData);
    }

    /// <summary>Counts the spin as spent and shows the prize that the server drew and paid.</summary>
    private void OnReceiveAward(SpinDraw draw)
    {
        var data = mSpinData!.data!;
        var (kind, slot) = (draw.Kind, data.config[draw.Index]);
        (kind == TYPE_SPIN_PAY ? Sfx.GoldenSpinPrize : Sfx.SpinPrize).Play();
        switch (kind)
        {
            case TYPE_SPIN_FREE:
                data.free_times--;
                break;
            case TYPE_SPIN_ADS:
                data.ad_times--;
                break;
            case TYPE_SPIN_PAY:
                data.pay_times--;
                break;
        }
        // Home's badge and the mini games read the counts from here.
        Saves.SaveCacheSpinData(mSpinData);
        ShowSpinsLeft(data, kind);

        var win = _win = new SpinWin(kind, slot);
        win.Answer(draw.Reply);
        ServicePointRequest.instance.setSpinShow(ShownKind(kind), _showSpinType, 1);
        NetworkRequest.Instance.GetSpinData(OnSpinData);

        var none = data.free_times + data.pay_times + data.ad_times <= 0;
        UILayer.instance.addPanel<SpinWinBottomDialogScript>(
            SpinWinBottomDialogScript.PanelName,
            dialog =>
            {
                dialog.SetData(kind, slot);
                dialog._Rewardtitle = none ? "Come back tomorrow for the next Daily Free Spin." : "";
            }
        );
    }

    /// <summary>The win dialog's collect. It comes once, however the dialog was tapped.</summary>
    private void OnCollect()
    {
        if (_win is not { IsCollected: false } win)
            return;

        win.IsCollected = true;
        _spinBtn.Interactable = false;
        isClose = false;
        Pay(win);

        var next = isNextSpinType();
        if (next == mExpendType)
        {
            After(
                ReadyAfter,
                () =>
                {
                    _animator.StartSPIN2();
                    After(RedrawAfter, () => Redraw(resetWheel: true));
                }
            );
        }
        else
        {
            After(
                ReadyAfter,
                () =>
                {
                    _animator.StartSPINxuan();
                    After(RedrawAfter, () => Redraw(resetWheel: false));
                }
            );
        }
    }

    /// <summary>
    /// Stores the prize once both the server's answer and the collect are in. A refusal or a failure stores nothing and
    /// says so.
    /// </summary>
    private void Pay(SpinWin win)
    {
        if (!win.IsCollected || !win.IsAnswered || win.IsPaid)
            return;

        win.IsPaid = true;
        if (win.Reply is not { isOk: true, data: { } totals })
        {
            SDKCore.instance.showToast("Try Again");
            return;
        }

        var before = Saves.GetUserInfo();
        Totals.Store(totals.coins, totals.cash);
        switch (win.Slot.st)
        {
            case SpinSlots.Coins:
                _coinsParticle.Burst(80);
                Sfx.CollectCoins.Play();
                break;
            case SpinSlots.Cash:
                _cashParticle.Burst(60);
                Sfx.CollectCash.Play();
                break;
        }
        ServicePointRequest.instance.Assets_Get(
            SpinAssetsSource,
            Math.Max(0, totals.coins - before.coins),
            Math.Max(0, totals.cash - before.cash)
        );
        if (win.Slot.st == SpinSlots.Cue)
            Facade.Send(NoticeType.REFRESH_MALL_CUE_BAG);
    }

    private void Redraw(bool resetWheel)
    {
        if (resetWheel)
            _turntable.ResetSpinState();
        _win = null;
        UpdateView(_heldData ?? mSpinData!);
        _heldData = null;
        isClose = true;
    }

    private int isNextSpinType()
    {
        var data = mSpinData!.data!;
        return data.pay_times > 0 ? TYPE_SPIN_PAY
            : data.free_times > 0 ? TYPE_SPIN_FREE
            : data.ad_times > 0 ? TYPE_SPIN_ADS
            : TYPE_SPIN_NONE;
    }

    private void OnPaySpinSucceed()
    {
        if (mSpinData?.data is not { } data)
            return;

        NetworkRequest.Instance.GetSpinData(OnSpinData);
        data.pay_times = Math.Max(data.pay_times, data.pay_config?.times ?? 0);
        UpdateView(mSpinData);
        Facade.Send(NoticeType.REFRESH_MAIN_SPIN_DATA);
    }

    /// <summary>Buys the offer of paid spins; the server credits them, and the wheel asks for them again.</summary>
    private static void BuyOffer(SpinData? data)
    {
        if (data?.pay_config is not { } offer)
            return;

        var product = new StoreProduct(offer.id, $"{offer.times} Golden spins", offer.price);
        IStore.Current.Buy(
            product,
            bought =>
            {
                if (bought)
                    Facade.Send(NoticeType.PAY_SPIN_SUCCEED);
            }
        );
    }

    /// <summary>The close button and a tap beside the wheel: with no spin left, an offer comes first, once a day.</summary>
    private void OnCloseSpin()
    {
        if (_checkStartSpin)
            return;

        if (mSpinData?.data is null || mExpendType != TYPE_SPIN_NONE)
        {
            backBtn();
        }
        else if (GlobalFunc.isNewDay(Saves.GetShowPaySpinTime()))
        {
            Report(ClickType.PaidOffer);
            UILayer.instance.addPanel<SpinPayDialogScript>(
                SpinPayDialogScript.PanelName,
                dialog =>
                {
                    Saves.SaveShowPaySpinTime(Saves.Today);
                    dialog.SetData(mSpinData, mServerTimeResq);
                }
            );
        }
        else if (Saves.CheckAdsSpinState())
        {
            backBtn();
        }
        else
        {
            Report(ClickType.VideoOffer);
            UILayer.instance.addPanel<SpinAdsDialogScript>(
                SpinAdsDialogScript.PanelName,
                dialog =>
                {
                    Saves.SaveShowPaySpinTime(Saves.Today);
                    dialog.SetCallback(_ => GrantVideoSpin());
                }
            );
        }
    }

    /// <summary>The wheel's own video button: a video gives one more spin, once a day.</summary>
    private void LoadAds()
    {
        if (_checkStartSpin)
            return;

        ServicePointRequest.instance.spinClick(1);
        Report(ClickType.Video);
        WatchForSpin(GrantVideoSpin);
    }

    /// <summary>Shows a video whose reward is a spin, which the server adds; then the spin is counted here too.</summary>
    public static void WatchForSpin(Action earned) =>
        RewardedVideo.Play(
            VideoPlacement.Home,
            () =>
            {
                NetworkRequest.Instance.AddSpinAd(reply =>
                {
                    if (reply is { isOk: true })
                        Facade.Send(NoticeType.REFRESH_MAIN_SPIN_DATA);
                });
                earned();
            }
        );

    private void GrantVideoSpin()
    {
        if (mSpinData?.data is not { } data || IsLeaving)
            return;

        Saves.SaveAdsSpinState(true);
        data.ad_times++;
        Saves.SaveCacheSpinData(mSpinData);
        if (_checkStartSpin || _win is not null)
            return;
        UpdateView(mSpinData);
    }

    private void Report(ClickType click) =>
        StatisticsUtils.Instance.OnEvent(
            StatisticsConstants.EVENT_SPIN,
            new()
            {
                ["Click_Type"] = (int)click,
                ["Spin_Type"] = mExpendType,
                ["Location"] = _showSpinType,
            }
        );

    /// <summary>The kind as the analytics of a spin's showing number it: free 1, paid or the offer 2, video 3.</summary>
    private static int ShownKind(int kind) =>
        kind switch
        {
            TYPE_SPIN_FREE => 1,
            TYPE_SPIN_ADS => 3,
            _ => 2,
        };

    private IDisposable After(float seconds, Action action) => Timers.After(seconds, action, owner: Node);

    private Timers Timers => World.Timers;

    private enum ClickType
    {
        Spun = 1,
        Video = 2,
        Closed = 3,
        PaidOffer = 4,
        VideoOffer = 5,
    }

    /// <summary>One spin, from the tap until the wheel stops: the server's answer, and the slot that it names.</summary>
    private sealed class SpinDraw(int kind)
    {
        public int Kind { get; } = kind;
        public ActRewardDataResponse? Reply { get; private set; }
        public bool IsAnswered { get; private set; }

        /// <summary>The index of the drawn slot on the wheel; -1 when the server refused the spin or named no slot.</summary>
        public int Index { get; private set; } = -1;

        public bool IsStopDue { get; set; }
        public bool IsStopping { get; set; }

        public void Answer(ActRewardDataResponse? reply, IReadOnlyList<SpinDataModel> slots)
        {
            (Reply, IsAnswered) = (reply, true);
            if (reply is not { isOk: true, data: { } won })
                return;
            var index = slots.ToList().FindIndex(slot => slot.sid == won.sid);
            Index = index < LuckyTurntable.Stops ? index : -1;
        }
    }

    /// <summary>One spin's prize, from the stop of the wheel until it is stored.</summary>
    private sealed class SpinWin(int kind, SpinDataModel slot)
    {
        public int Kind { get; } = kind;
        public SpinDataModel Slot { get; } = slot;
        public ActRewardDataResponse? Reply { get; private set; }
        public bool IsAnswered { get; private set; }
        public bool IsCollected { get; set; }
        public bool IsPaid { get; set; }

        public void Answer(ActRewardDataResponse? reply) => (Reply, IsAnswered) = (reply, true);
    }
}
