/*
 * Runs the weekly board from two server replies, one for this week and one for the last. OnEnable
 * takes the saved copies, sends both requests and draws at once if it has a saved week; each good
 * reply then replaces its copy and is saved. UpdateView passes this week's data on to the timer,
 * rows, prizes and own bar, and ends by claiming a prize that waits. Between replies two repeating
 * timers keep the countdown and the own bar current, working on the same mRankResp.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Timing;
using Tablorn.Game.Backend.Caches;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Services.Analytics;
using Tablorn.Protocol.Community;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Home.Rank;

/// <summary>
/// The weekly leaderboard: the prizes of the first places, the time left, the list, the player's own place, and
/// last week's prize, which it claims as soon as the server says it waits.
/// </summary>
public sealed partial class RankPanelScript : BaseLayer
{
    public const string PanelName = PanelNames.RANK_START;

    /// <summary>The places that the list shows as it opens.</summary>
    private const int AlwaysInSight = 5;

    /// <summary>How often scrolling may show or hide the own bar.</summary>
    private const float OwnBarSeconds = .2f;

    private RankResponse? mRankResp;
    private RankResponse? mWeekRankResp;
    private int mRankingTopNum = 100;
    private bool _isCounting;

    public override void backBtn() => CommandType.Open(mLastPanel, PanelName);

    protected override void OnEnable()
    {
        mRankResp = Saves.GetCurRankData();
        mWeekRankResp = Saves.GetLastWeekRankData();
        NetworkRequest.Instance.GetRanking(lastWeek: false, RankingCallback);
        NetworkRequest.Instance.GetRanking(lastWeek: true, WeekCallback);
        _loading.Active = true;
        // OnEnable can run more than once. Without the flag each run would add another pair of
        // timers, and the countdown would drop by two or more a second.
        if (!_isCounting)
        {
            _isCounting = true;
            Every(1, CountDown);
            Every(OwnBarSeconds, ShowOwnBar);
        }
        if (mRankResp is not null)
            UpdateView();
    }

    private void CountDown()
    {
        if (mRankResp?.data is not { } data)
            return;
        // Counts down in the reply itself, so a redraw by UpdateView goes on from the running
        // value. It may fall below zero; ShowCountdown displays zero then.
        data.countdown--;
        ShowCountdown(data.countdown);
    }

    private void ShowCountdown(long seconds) =>
        _timerText.Text = "Ends in: " + TimeUtils.SecondFormatDdHhMmSs(Math.Max(0, seconds));

    private void RankingCallback(RankResponse? reply)
    {
        // The spinner stops for a failed reply too, and the board drawn from the saved copy stays
        // up.
        _loading.Active = false;
        if (reply?.data is null || IsLeaving)
            return;
        mRankResp = reply;
        GlobalController.instance.rankCountDown = reply.data.countdown;
        Saves.SaveCurRankData(reply);
        UpdateView();
    }

    private void WeekCallback(RankResponse? reply)
    {
        if (reply?.data is null || IsLeaving)
            return;
        Saves.SaveLastWeekRankData(reply);
        mWeekRankResp = reply;
        // The two replies may come in either order, so the button is checked both here and in
        // UpdateView.
        checkLastWeek();
    }

    private void UpdateView()
    {
        if (mRankResp?.data is not { } data)
            return;

        ShowCountdown(data.countdown);
        mRankingTopNum = data.ranking_top_num;
        // Filled before the rows are shown, since they are handed this same list.
        RankDataMgr.Get.SetData(data.ranking_list);
        _rows.Show(RankDataMgr.Get, mRankingTopNum);
        RankPrizes.Show(_prizes, data.reward_list);

        if (data.self_ranking is { } self)
            _ownBar.SetItemData(self, mRankingTopNum, isOwnBar: true);
        ShowOwnBar();
        _emptyText.Active = data.ranking_list.Count == 0;
        checkLastWeek();
        checkReward();
    }

    /// <summary>
    /// The player's own bar stands in for the player's row while that row is out of sight below; it is never needed
    /// for the first five, and always for a player off the list.
    /// </summary>
    private void ShowOwnBar()
    {
        if (mRankResp?.data is not { } data || data.ranking_list.Count == 0)
        {
            _ownBar.Active = false;
            return;
        }

        var place = data.self_ranking?.ranking ?? 0;
        // A place must lie within both the top number and the rows received: with a top of 100 but
        // 40 rows, place 60 is off the list. A missing self_ranking counts as 0, which is off the
        // list too.
        var isListed = place >= 1 && place <= Math.Min(mRankingTopNum, data.ranking_list.Count);
        // The bottom edge of a row is its place times the pitch. With a pitch of 70 and a view of
        // 400, place 6 ends at 420, so the bar shows at offset 0 and hides from offset 20 on.
        _ownBar.Active =
            !isListed || (place > AlwaysInSight && place * _rows.Pitch > _list.ScrollOffset + _list.ViewLength);
    }

    /// <summary>
    /// A missing reply compares as false, so the button hides just as it does for an empty list.
    /// </summary>
    private void checkLastWeek() => _lastWeekBtn.Active = mWeekRankResp?.data?.ranking_list.Count > 0;

    private void checkReward()
    {
        if (mRankResp?.data is not { is_can_draw: true } data)
            return;

        // Lowered and saved before the request goes out, so that another UpdateView, or a
        // reopening from the saved copy, does not claim again while the answer is pending.
        data.is_can_draw = false;
        Saves.SaveCurRankData(mRankResp);
        NetworkRequest.Instance.PutRanking(reply =>
        {
            if (reply is not { isOk: true } || IsLeaving)
                return;
            // The dialog gets last week's board as held when the claim succeeds, which is null if
            // none has been saved or received.
            var lastWeek = mWeekRankResp;
            UILayer.instance.addPanel<RankResultDialogScript>(
                RankResultDialogScript.PanelName,
                dialog => dialog.SetData(lastWeek)
            );
            ServicePointRequest.instance.RankBoard("Pop_Type", "1");
            Facade.Send(NoticeType.REFRESH_USER_COINS);
        });
    }

    private void OpenLastWeek()
    {
        UILayer.instance.addPanel(RankWeeklyDialogScript.PanelName);
        ServicePointRequest.instance.RankBoard("Click_Type", "1");
    }

    private void OpenHelp()
    {
        UILayer.instance.addPanel(RankHelpDialogScript.PanelName);
        ServicePointRequest.instance.RankBoard("Click_Type", "2");
    }
}
