/*
 * Runs the free rewards dialog, whose two replies arrive independently: OnSlots fills the three
 * FreeSlots and OnTasks fills _tasks. OnEnable subscribes, sends both requests and starts the
 * one-second tick; OnDisable stops the tick and the listeners. Taps check the network and the
 * slot, then claim at once or after a video. Claims end in OnClaimed or, for video coins, in
 * ClaimVideoCoins, which may hand over to TaskRvScript. Their TASK_COLLECT notices come back to
 * Celebrate.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Money;
using Tablorn.Game.App.Offline;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Backend.Login;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Saving;
using Tablorn.Game.Services.Ads;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Protocol.Accounts;
using Tablorn.Protocol.Events;
using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Events.Daily;

/// <summary>
/// The free rewards: coins every few hours, coins and cash for videos, and the day's tasks. Closing only hides it, so
/// its slots and their waits live as long as it does. The server decides every amount and every wait.
/// </summary>
public sealed partial class TaskScript : DialogLayer
{
    public const string PanelName = "Dialog/TaskDialog";

    /// <summary>Below this many tasks a line says when more open.</summary>
    private const int ShortList = 3;

    private const int NoMission = -1;
    /// <summary>
    /// This and VideoCashGain are source codes that OnClaimed passes to Assets_Get, not amounts;
    /// the amounts are worked out from the totals.
    /// </summary>
    private const int TimedCoinsGain = 10;
    private const int VideoCashGain = 12;

    private readonly FreeSlot _timed = new(TaskUtils.TASK_TYPE_FREE_COINS);
    private readonly FreeSlot _videoCoins = new(TaskUtils.TASK_TYPE_ADS_COINS);
    private readonly FreeSlot _videoCash = new(TaskUtils.TASK_TYPE_ADS_CASH);
    private readonly List<TaskModel> _tasks = [];
    /// <summary>
    /// Kept after OnTasks because ShowTasks reads next_task_level from it at each redraw. It is
    /// null until the first good reply.
    /// </summary>
    private TaskResponse? mTaskResp;
    private UserModel mUserModel = new();
    private IDisposable? _tick;

    /// <summary>Opens the dialog, or shows it again as it was.</summary>
    public static void Open()
    {
        if (NetworkGate.Require())
            UILayer.instance.addPanel(PanelName);
    }

    /// <summary>The tasks in the order shown: those that can be collected first.</summary>
    public IReadOnlyList<TaskModel> Tasks => _tasks;

    protected override void OnEnable()
    {
        Listen(NoticeType.TASK_REWARD_REFRESH, ShowTasks);
        Listen(NoticeType.SHOW_LOADING, () => _loading.Active = true);
        Listen(NoticeType.HIDE_LOADING, () => _loading.Active = false);
        Listen(NoticeType.VIDEO_REWARD_GO_COINS, OnClickAdsCoins);
        Listen(NoticeType.VIDEO_REWARD_GO_CASH, () => UILayer.instance.Remove(Node));
        Listen(NoticeType.CLOSE_TASK_DIALOG, OnClickClose);
        Listen(NoticeType.TASK_COLLECT, Celebrate);
        Listen(NoticeType.REFRESH_TASK_RV_LIST, FetchSlots);

        mUserModel = Saves.GetUserInfo();
        // OnTasks turns the spinner off, whether its reply is good or not; the slots' reply leaves
        // it alone.
        _loading.Active = true;
        FetchSlots();
        NetworkRequest.Instance.GetTasks(OnTasks);
        Facade.Send(NoticeType.AD_REQ_REWARDVIDEO, null);
        _tick = Every(1, Tick);
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        // The dialog outlives being hidden, so a tick left running would be joined by another at
        // the next OnEnable, and the slots would count down twice a second.
        _tick?.Dispose();
        StopListening();
        Facade.Send(NoticeType.REDDOT_TASK_UPDATE);
        base.OnDisable();
    }

    public override void backBtn() => OnClickClose();

    protected override void TakeAway() => UILayer.instance.hidePanel(PanelName);

    private void OnClickClose() => Close();

    private void FetchSlots() => NetworkRequest.Instance.GetRewardList(OnSlots);

    private void OnSlots(RewardResponse? reply)
    {
        // A failed reply leaves the slots and their waits as they were.
        if (reply is not { isOk: true, data: { } slots })
            return;

        // A slot that the answer gives no wait is ready, whatever it counted down while the dialog was away.
        foreach (var model in slots)
            SlotOf(model.rw_id)?.Show(model);
        foreach (var slot in (FreeSlot[])[_timed, _videoCoins, _videoCash])
            slot.Wait(0);
        // Must follow the reset to 0, which would otherwise wipe these waits. With a single entry
        // in reward_cd, that slot gets its cd_time and the other two stay at 0.
        foreach (var wait in reply.reward_cd)
            SlotOf(wait.rw_id)?.Wait(wait.cd_time);
        DrawSlots();
    }

    /// <summary>
    /// An id outside these three gives null, and the ?. in OnSlots then skips that entry.
    /// </summary>
    private FreeSlot? SlotOf(int id) =>
        id switch
        {
            TaskUtils.TASK_TYPE_FREE_COINS => _timed,
            TaskUtils.TASK_TYPE_ADS_COINS => _videoCoins,
            TaskUtils.TASK_TYPE_ADS_CASH => _videoCash,
            _ => null,
        };

    private void Tick()
    {
        foreach (var slot in (FreeSlot[])[_timed, _videoCoins, _videoCash])
            slot.CountDown();
        DrawSlots();
    }

    private void OnClickTimerCoins()
    {
        if (!NetworkGate.Require())
            return;

        // OnClaimed raises this count with each timed claim that returns coins. A guest at 0 can
        // therefore claim, but from 1 on the tap leads to the login dialog, even while the slot is
        // still waiting.
        if (Saves.GetAuthType() == (int)LoginPlatform.Guest && Saves.GetTaskAdsCoinsCount() > 0)
        {
            Close();
            UILayer.instance.addPanel<LoginDialogScript>(
                LoginDialogScript.PanelName,
                dialog => dialog.SetTitle("FEATURE NOT AVAILABLE")
            );
            return;
        }

        if (_timed.IsReady)
        {
            // Restarted before the request rather than on its reply. If the claim is refused,
            // OnClaimed fetches the slots again and the server's wait replaces this one.
            _timed.Restart();
            DrawSlots();
            NetworkRequest.Instance.sendFreeReward(
                TaskUtils.TASK_TYPE_FREE_COINS,
                reply => OnClaimed(reply, _timed, TimedCoinsGain)
            );
        }
        else
        {
            var left = TaskUtils.FormatCDTime(_timed.Countdown);
            UILayer.instance.addPanel<TaskFree4CoinsScript>(
                TaskFree4CoinsScript.PanelName,
                dialog => dialog.SetContent(left)
            );
        }
        // Reported for a tap on a waiting slot as well as for a claim; the early returns above
        // skip it.
        ServicePointRequest.instance.FreeRew_Click(FreeRewardClick.TimedCoins, NoMission);
    }

    private void OnClickAdsCoins()
    {
        // Readiness is checked here and not left to the button, since the VIDEO_REWARD_GO_COINS
        // notice calls this method too.
        if (!NetworkGate.Require() || !_videoCoins.IsReady)
            return;

        ServicePointRequest.instance.FreeRew_Click(FreeRewardClick.LadderVideo, NoMission);
        RewardedVideo.Play(VideoPlacement.FreeCoins, ClaimVideoCoins);
    }

    private void ClaimVideoCoins()
    {
        _loading.Active = true;
        // Both values are read before the request, because the claim moves the ladder on. A Model
        // refreshed meanwhile could describe the next rung, and the ladder would then show the
        // wrong kind of reward.
        var onLadder = _videoCoins.Model?.is_open == 1;
        var shown = _videoCoins.Model?.reward_type ?? 0;
        NetworkRequest.Instance.SendRewardGradient(reply =>
        {
            _loading.Active = false;
            Facade.Send(NoticeType.REFRESH_TASK_RV_LIST);
            if (!Replies.Accept(reply))
                return;

            if (onLadder)
            {
                // The ladder shows the reward and sees to the totals itself, so this branch
                // returns before Totals.Store.
                TaskRvScript.Show(shown, reply);
                return;
            }
            Facade.Send(NoticeType.TASK_COLLECT, 1);
            var reward = _videoCoins.Model?.reward ?? "";
            UILayer.instance.addPanel<VideoReward4CoinsScript>(
                VideoReward4CoinsScript.PanelName,
                dialog => dialog.SetCoins(reward)
            );
            Totals.Store(reply.data.FirstOrDefault(entry => entry.type == MallConstants.REWARD_TYPE_COINS)?.value);
        });
    }

    private void OnClickAdsCash()
    {
        if (!NetworkGate.Require() || !_videoCash.IsReady)
            return;

        Sfx.Button.Play();
        ServicePointRequest.instance.FreeRew_Click(FreeRewardClick.CashSlotVideo, NoMission);
        RewardedVideo.Play(
            VideoPlacement.FreeCash,
            () =>
            {
                // Restarted inside the video's callback, unlike the timed slot, so a tap whose
                // video never gets this far costs no wait.
                _videoCash.Restart();
                DrawSlots();
                NetworkRequest.Instance.sendFreeReward(
                    TaskUtils.TASK_TYPE_ADS_CASH,
                    reply => OnClaimed(reply, _videoCash, VideoCashGain)
                );
            }
        );
    }

    /// <summary>A claim's answer, with the slot and the gain source of its own request.</summary>
    private void OnClaimed(SendRewardResponse? reply, FreeSlot slot, int source)
    {
        if (!Replies.Accept(reply))
        {
            // The server says what the slots really are.
            FetchSlots();
            return;
        }

        // Read before Totals.Store, since the reply carries new totals and the gain is the
        // difference: 500 coins saved and 620 in the reply report 120. A missing total reports 0.
        var before = Saves.GetUserInfo();
        // The slot is checked as well as the amount, so a cash claim whose reply also carries a
        // coin total opens only the cash dialog.
        if (reply.coins is > 0 && slot == _timed)
        {
            UILayer.instance.addPanel<VideoReward4CoinsScript>(
                VideoReward4CoinsScript.PanelName,
                dialog => dialog.SetType(VideoReward4CoinsScript.TYPE_TASK)
            );
            Facade.Send(NoticeType.TASK_COLLECT, 1);
            Saves.SaveTaskAdsCoinsCount(Saves.GetTaskAdsCoinsCount() + 1);
        }
        if (reply.cash is > 0 && slot == _videoCash)
        {
            UILayer.instance.addPanel(VideoReward4CashScript.PanelName);
            Facade.Send(NoticeType.TASK_COLLECT, 2);
        }
        Totals.Store(reply.coins, reply.cash);
        ServicePointRequest.instance.Assets_Get(
            source,
            reply.coins is { } coins ? coins - before.coins : 0,
            reply.cash is { } cash ? cash - before.cash : 0
        );
    }

    private void OnTasks(TaskResponse? reply)
    {
        _loading.Active = false;
        if (reply is not { isOk: true, data.data: { } tasks })
            return;

        mTaskResp = reply;
        var shown = tasks.task_list.Where(task => task.id != 1).ToList();
        _tasks.Clear();
        // Tasks with status 1 come first, and Where keeps the reply's order within each group:
        // statuses 0, 1, 2, 1 are listed as second, fourth, first, third. The task with id 1 has
        // already been dropped.
        _tasks.AddRange([.. shown.Where(task => task.status == 1), .. shown.Where(task => task.status != 1)]);
        ShowTasks();
    }

    /// <summary>Takes a collected task off the list, by its id.</summary>
    internal void Collected(TaskModel task)
    {
        // Removes the task locally without asking the server again; the notice then reaches
        // ShowTasks, which redraws the list.
        _tasks.RemoveAll(listed => listed.id == task.id);
        Facade.Send(NoticeType.TASK_REWARD_REFRESH, false);
    }

    private void ShowTasks()
    {
        DrawTasks();
        // Without a reply or a level this is 0, which no level from 0 up is below, so the general
        // text is shown. At lv 4 with next 6 the line names Lv6; at lv 6 it turns general.
        var next = mTaskResp?.data?.data?.next_task_level ?? 0;
        _unlockMoreText.Active = _tasks.Count < ShortList;
        _unlockMoreText.Text = mUserModel.lv < next ? $"More Missions in: Lv{next}" : "More missions are coming soon!";
    }

    private void Celebrate(int currency)
    {
        // Senders pass 1 for coins and 2 for cash; any other value gets neither confetti nor
        // sound.
        if (currency is not (1 or 2))
            return;

        (currency == 1 ? _coinsParticle : _cashParticle).Burst(80);
        Sfx.CollectCoins.Play();
    }
}
