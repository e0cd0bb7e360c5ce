/*
 * Loads the calendar, draws it and checks the player in. OnStart draws the cached reply if there
 * is one, then fetches a fresh one. A check-in goes straight to the server, or through the
 * missed-day dialog when more than one day is open; both ways send the same notices, which lead
 * back to Fetch and ShowEffect. Draw, the taps and CloseBox share mShowPopupIndex, so that one
 * reward bubble is open at a time.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Offline;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Saving;
using Tablorn.Game.Services.Analytics;
using Tablorn.Protocol.Accounts;
using Tablorn.Protocol.Events;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Events.Daily;

/// <summary>
/// The check-in calendar: the seven days of the stage that the player is in, and a check-in once a day. After a missed
/// day the missed-day dialog decides whether a video keeps the streak.
/// </summary>
public sealed partial class CheckInDialogScript : DialogLayer
{
    public const string PanelName = "Dialog/CheckInDialog";

    public const int DIALOG_POP_TYPE_HOME_POP = 1;
    public const int DIALOG_POP_TYPE_HOME_CLICK = 2;

    private const int DaysAStage = 7;
    private const int AllDays = 28;
    private const int CheckInAssetsSource = 14;
    private const float BoxOpensAfter = .6f;
    private const int NoBox = -1;

    private CheckInResponse? mCheckInData;
    /// <summary>
    /// The balances from before the next check-in. They are read at the start and again after each
    /// coin burst or finished box show, so a gift box can tell what it added.
    /// </summary>
    private UserModel mOldUser = new();
    private Action<bool>? _defAction;
    private int _continuousCheckInDays;
    private int mPopType;
    /// <summary>
    /// Whether an open day holds a gift box, as the last Draw found it. ShowEffect reads it after a
    /// check-in, so it must still describe the calendar from before the refetch is drawn.
    /// </summary>
    private bool isBoxReward;
    private bool isPlayBoxAnim;
    /// <summary>
    /// The day whose bubble is open or waiting on _boxOpening, from 0.
    /// </summary>
    private int mShowPopupIndex = NoBox;
    private IDisposable? _boxOpening;

    /// <summary>Opens the calendar, from home's button.</summary>
    public static void Open()
    {
        if (NetworkGate.Require())
            UILayer.instance.addPanel<CheckInDialogScript>(
                PanelName,
                dialog => dialog.dialogPopType(DIALOG_POP_TYPE_HOME_CLICK)
            );
    }

    public CheckInInfo? Info => mCheckInData?.data?.sigin_info;

    /// <summary>Whether the hand points at the check-in button.</summary>
    public bool IsGuideShown => _guideHand.IsActiveInScene;

    /// <summary>Whether a gift box is opening.</summary>
    public bool IsPlayingBox => isPlayBoxAnim;

    /// <summary>The day whose reward bubble is open, from 0; -1 when none is.</summary>
    public int OpenBoxIndex => mShowPopupIndex;

    public void dialogPopType(int type) => mPopType = type;

    public void SetCallback(Action<bool> action) => _defAction = action;

    public override void backBtn()
    {
        // A second press while the dialog closes is dropped, so the notice and the callback don't
        // go out twice.
        if (IsClosing)
            return;

        _guideHand.Active = false;
        CloseBox();
        Facade.Send(NoticeType.REFRESH_RED_DOT);
        Close(() => _defAction?.Invoke(true));
    }

    /// <summary>
    /// The bubble is a panel of its own and would outlive the calendar if it weren't removed here.
    /// </summary>
    protected override void OnDestroy() => CloseBox();

    protected override void OnStart()
    {
        Listen(NoticeType.REFRESH_CHECK_IN_DATA, Fetch);
        Listen(NoticeType.SHOW_LOADING, () => _loading.Active = true);
        Listen(NoticeType.HIDE_LOADING, () => _loading.Active = false);
        Listen(NoticeType.SHOW_CHECK_IN_EFFECT, ShowEffect);

        mOldUser = Saves.GetUserInfo();
        // A cached calendar shows at once, without the spinner, while the fetch runs; the reply
        // then draws over it.
        if (Saves.GetCacheCheckInData() is { data: not null } cached)
            Draw(cached);
        else
            _loading.Active = true;
        Fetch();
    }

    private void Fetch() => NetworkRequest.Instance.GetCheckInData(OnData);

    private void OnData(CheckInResponse? reply)
    {
        // The reply can come after the player has left, when there is nothing to draw on.
        if (IsLeaving)
            return;

        _loading.Active = false;
        // Sent before the reply is checked, so the missed-day dialog closes even if the refetch
        // failed.
        Facade.Send(NoticeType.CLOSE_CHECK_IN_ADS_DIALOG);
        if (reply is not { isOk: true, data: not null })
            return;

        Saves.SaveCacheCheckInData(reply);
        Draw(reply);
    }

    private void Draw(CheckInResponse reply)
    {
        mCheckInData = reply;
        var (info, days) = (reply.data!.sigin_info, reply.data.sigin_config);
        // At least one day counts as next, even when none can be checked in today: with days 3 and
        // interval_days 0, day 4 is still drawn as open and tells its reward, while the button
        // stays off.
        var open = Math.Max(info.interval_days, 1);
        isBoxReward = false;
        // Full stages before this one count seven days each: stage 2 with 3 days gives 7 + 3 = 10.
        // A stage of 0 counts as the first.
        _continuousCheckInDays = Math.Max(info.stage_num - 1, 0) * DaysAStage + info.days;
        _titleText.Text = _continuousCheckInDays switch
        {
            0 => "Check in for more rewards!",
            1 => "Check-in 1 day",
            AllDays => "Congrats! All rewards claimed, come again tomorrow!",
            var streak => $"Check-in for {streak} days",
        };
        for (var index = 0; index < _cells.Length; index++)
        {
            var day = days.ElementAtOrDefault(index);
            // With days 3 and open 2, days 1 to 3 are done (0), 4 and 5 open (1), 6 and 7 to come
            // (2). A day missing from the reply counts as to come.
            var state =
                day is null ? 2
                : day.day > info.days + open ? 2
                : day.day > info.days ? 1
                : 0;
            // Kept on the day itself, because ShowDayBox reads it to refuse days that are done.
            if (day is not null)
                day.checkInType = state;
            if (state == 1 && day?.is_gp == 1)
                isBoxReward = true;
            _cells[index].Show(day, state, Math.Max(info.stage_num - 1, 0) * DaysAStage + index + 1);
        }
        // The open days count too: 3 done and 1 open fill 4/7 of the bar.
        _slider.Value = (float)(info.days + info.interval_days) / DaysAStage;
        // A record with all three at zero is taken as a player who has not checked in yet, and
        // gets the button although interval_days is 0.
        var never = info is { interval_days: 0, days: 0, ts: 0 };
        _checkInBtn.Interactable = info.interval_days > 0 || never;
        _guideHand.Active = _checkInBtn.Interactable && Saves.IsShowCheckInGuide();

        // The next day to check in tells its reward by itself.
        var next = days.FindIndex(day => day.day == info.days + open);
        // With days 3 and open 1 this is day 4, index 3. A redraw leaves its bubble alone if it is
        // already open or waiting, and -1 means that the stage has no such day.
        if (next >= 0 && next != mShowPopupIndex && !isPlayBoxAnim)
        {
            // Set now, not when the bubble opens, so that another Draw within the delay doesn't
            // start the wait again. Disposing the old timer keeps an earlier day's bubble from
            // following.
            mShowPopupIndex = next;
            _boxOpening?.Dispose();
            _boxOpening = World.Timers.After(BoxOpensAfter, () => OpenBox(next), owner: Node);
        }
    }

    /// <summary>A day that is open or to come tells its reward when tapped.</summary>
    private void ShowDayBox(int index)
    {
        if (index == mShowPopupIndex || mCheckInData?.data?.sigin_config.ElementAtOrDefault(index) is not { } day)
            return;
        if (day.checkInType == 0)
            return;

        mShowPopupIndex = index;
        OpenBox(index);
        ServicePointRequest.instance.DailyBounds_Click(2, 0, 0);
    }

    private void OpenBox(int index)
    {
        // An older bubble goes first, as its text and place belong to another day. The checks come
        // again here because the dialog may have begun to close during the delay.
        UILayer.instance.removePanel(CheckInBoxScript.PanelName);
        if (IsClosing || mCheckInData?.data?.sigin_config.ElementAtOrDefault(index) is not { } day)
            return;

        var top = _cells[index].Top;
        UILayer.instance.addPanel<CheckInBoxScript>(
            CheckInBoxScript.PanelName,
            box =>
            {
                box.ShowCheckInBox(top, day);
                // This runs when the bubble's three seconds are up. Removing the panel doesn't run
                // it, which is why CloseBox resets the index itself.
                box.SetCallback(_ => mShowPopupIndex = NoBox);
            }
        );
    }

    private void CloseBox()
    {
        _boxOpening?.Dispose();
        UILayer.instance.removePanel(CheckInBoxScript.PanelName);
        mShowPopupIndex = NoBox;
    }

    private void CheckIn()
    {
        if (Info is not { } info)
            return;

        if (_guideHand.Active)
        {
            _guideHand.Active = false;
            Saves.SaveShowCheckInGuide(false);
        }
        CloseBox();
        // More than one open day means that a day was missed, so the missed-day dialog asks first
        // and sends the check-in itself. With 1, or 0 for a new player, the plain check-in goes
        // out here.
        if (info.interval_days > 1)
        {
            UILayer.instance.addPanel(CheckInAdsDialogScript.PanelName);
        }
        else if (NetworkGate.Require())
        {
            Facade.Send(NoticeType.SHOW_LOADING);
            NetworkRequest.Instance.CheckIn(0, OnCheckedIn);
        }
        ServicePointRequest.instance.DailyBounds_Click(1, _continuousCheckInDays, mPopType);
    }

    private void OnCheckedIn(CheckInResultResponse? reply)
    {
        if (reply is not { isOk: true, data: { } result })
        {
            Facade.Send(NoticeType.HIDE_LOADING);
            return;
        }

        // Read before the new totals are stored, or the gains reported below would come out as
        // nothing. With 1,200 coins before and 1,500 in the reply, 300 is reported; a zero total
        // reports 0.
        var before = Saves.GetUserInfo();
        Totals.Store(result.coins != 0 ? result.coins : null, result.cash != 0 ? result.cash : null);
        Facade.Send(NoticeType.REFRESH_CHECK_IN_DATA);
        Facade.Send(NoticeType.SHOW_CHECK_IN_EFFECT, reply);
        Facade.Send(NoticeType.REFRESH_RED_DOT);
        ServicePointRequest.instance.Assets_Get(
            CheckInAssetsSource,
            result.coins > 0 ? result.coins - before.coins : 0,
            result.cash > 0 ? result.cash - before.cash : 0
        );
    }

    /// <summary>A burst of coins, or for a gift-box day the box's show of what it held.</summary>
    private void ShowEffect(CheckInResultResponse reply)
    {
        _loading.Active = false;
        if (isBoxReward)
        {
            ShowBoxEffect(reply);
            return;
        }

        _coinsParticle.Burst(90);
        Sfx.CollectCoins.Play();
        // The next gain is measured from here. On a gift-box day the animation's callback does
        // this instead, since the box still needs the old balances.
        mOldUser = Saves.GetUserInfo();
    }

    private void ShowOpenRules() =>
        UILayer.instance.addPanel<CheckInRulesDialogScript>(
            CheckInRulesDialogScript.PanelName,
            dialog => dialog.SetShowType(CheckInRulesDialogScript.TYPE_CHECK_IN_RULE)
        );
}
