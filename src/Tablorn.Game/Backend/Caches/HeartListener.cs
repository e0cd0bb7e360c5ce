/*
 * Runs periodic work off two frame-driven clocks in one component that action() spawns at most
 * once per world. pveTimer drives three deadlines: the avatar refresh flag, the server poll and
 * the notices. The second clock, timer, drives an analytics event and keeps running through a
 * pause. Replies go to the save store, apart from the server time and the ranking countdown, which
 * stay in memory.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Startup;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Services.Analytics;
using Tablorn.Protocol;
using Tablorn.Protocol.Community;
using Tablorn.Protocol.Rewards;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Backend.Caches;

/// <summary>Keeps the home screen's data fresh and posts the scrolling notices, except while a match is on the table.</summary>
public sealed class HeartListener : Component
{
    private const double HeadStartSeconds = 10;
    private const double FellowPlayersSeconds = 1800;
    private const double PollSeconds = 600;
    private const double NoticeSeconds = 40;
    private const double NoticeBreakSeconds = 120;
    private const int NoticesBetweenBreaks = 5;
    private const double SyncSeconds = 60;

    /// <summary>The screens that a notice must not run across.</summary>
    private static readonly string[] QuietScreens =
    [
        SplashPanelScript.PanelName,
        "GuideGamePanel",
        "TryOutCueDialog",
        "GameGuideDialog",
        "BagPanel",
    ];

    /// <summary>
    /// Only this clock stops in a pause, so all three deadlines shift by the pause's length. The
    /// two that start at 0 are due on the first unpaused frame, while the first notice, due at 60,
    /// comes 50 seconds in.
    /// </summary>
    private double pveTimer = HeadStartSeconds;
    private double timer = HeadStartSeconds;
    private double lastPveUpdateTimer;
    private double sendGetTaskInfoTimer;
    private double sendNotifyTimer = 60;
    private int curSendNotifyCount;
    private bool _isPaused;

    /// <summary>
    /// Null until the single request made in OnCreate succeeds.
    /// </summary>
    public ServerTimeResponse? mServerTimeResponse { get; private set; }

    private static HeartListener? heart => World.Current.Find<HeartListener>();

    /// <summary>Starts the poller, unless an earlier login has.</summary>
    public static void action() =>
        World.Current.Get(world => world.Scene.Spawn(nameof(HeartListener), new HeartListener()));

    /// <summary>
    /// Does nothing while no poller exists. The pause is a flag and not a count, so one startEvent
    /// ends any number of pauses.
    /// </summary>
    public static void pauseEvent() => heart?.listenerEvent(true);

    public static void startEvent() => heart?.listenerEvent(false);

    public void listenerEvent(bool paused) => _isPaused = paused;

    protected override void OnCreate() =>
        NetworkRequest.Instance.GetServerTime(OnSuccess.Reply<ServerTimeResponse>(TimeCallback));

    protected override void OnUpdate()
    {
        if (!_isPaused)
            RunSchedule();
        RunSync();
    }

    private void TimeCallback(ServerTimeResponse reply) => mServerTimeResponse = reply;

    private void RunSchedule()
    {
        pveTimer += Clock.FrameSeconds;
        if (pveTimer >= lastPveUpdateTimer)
        {
            lastPveUpdateTimer += FellowPlayersSeconds;
            Saves.SetUpdatePveAvatar(true);
        }
        if (pveTimer >= sendGetTaskInfoTimer)
        {
            // Stepping from the old deadline, not from the current time, keeps late frames from
            // adding up: polls fall due at 0, 600 and 1200.
            sendGetTaskInfoTimer += PollSeconds;
            Poll();
        }
        if (pveTimer >= sendNotifyTimer)
        {
            // The count wraps to 0 on every fifth notice, which earns the long break: 60, 100,
            // 140, 180, 220, then 340.
            curSendNotifyCount = (curSendNotifyCount + 1) % NoticesBetweenBreaks;
            sendNotifyTimer += curSendNotifyCount == 0 ? NoticeBreakSeconds : NoticeSeconds;
            PostNotice();
        }
    }

    private void RunSync()
    {
        if (timer < SyncSeconds)
        {
            timer += Clock.FrameSeconds;
            return;
        }
        timer = 0;
        StatisticsUtils.Instance.OnEvent(
            StatisticsConstants.EVENT_SYNC,
            new() { ["str_para"] = Saves.GetUserInfo().login_time }
        );
    }

    private static void Poll()
    {
        var server = NetworkRequest.Instance;
        server.GetRedDot(OnSuccess.Data<RedDotData>(Saves.SaveRedDots));
        server.GetRanking(lastWeek: false, OnSuccess.Reply<RankResponse>(StoreRanking));
        server.GetRanking(lastWeek: true, OnSuccess.Reply<RankResponse>(Saves.SaveLastWeekRankData));
    }

    private static void StoreRanking(RankResponse reply)
    {
        // Without data, the earlier countdown and ranking both stay.
        if (reply.data is null)
            return;
        GlobalController.instance.rankCountDown = reply.data.countdown;
        Saves.SaveCurRankData(reply);
    }

    private void PostNotice()
    {
        // A notice held back here is dropped, not postponed, as its deadline has already moved on.
        if (Saves.GetBarrageState() && IsOnline && !QuietScreens.Contains(UtilTransform.instance.getFrontUI()?.Name))
            Facade.Send(CommandType.SEND_NOTIFY, null);
    }
}
