using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Rewards;
using Tablorn.Game.App.Timing;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Saving;
using Tablorn.Game.Services.Ads;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Protocol.Events;
using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Events.Daily;

/// <summary>The day's ladder of video rewards: each video earns the next rung, and the server says which that is.</summary>
public sealed partial class TaskRvScript : DialogLayer
{
    public const string PanelName = "Dialog/TaskRvDialog";

    private const int NoMission = -1;

    private List<RewardGradientModel> _rungs = [];
    private GetAllAwardData? _boxTotals;
    private (int Type, GetAllAwardData Reply)? _arriving;

    /// <summary>Opens the ladder on a reward that a video has just earned.</summary>
    public static void Show(int rewardType, GetAllAwardData reply) =>
        UILayer.instance.addPanel<TaskRvScript>(PanelName, ladder => ladder.CollectOnTop(rewardType, reply));

    /// <summary>
    /// A ladder that is still arriving is not on screen yet, so an award dialog opened now, which may be at hand at
    /// once, would fall behind it; the ladder shows the reward when it starts.
    /// </summary>
    private void CollectOnTop(int type, GetAllAwardData reply)
    {
        if (HasStarted)
            CollectReward(type, reply);
        else
            _arriving = (type, reply);
    }

    public IReadOnlyList<RewardGradientModel> Rungs => _rungs;

    /// <summary>
    /// Shows a reward of the ladder. The reply carries the new totals, which the award dialog stores; a surprise box
    /// opens here instead, and its totals are stored once it has shown them.
    /// </summary>
    public void CollectReward(int type, GetAllAwardData reply)
    {
        if (type == MallConstants.REWARD_TYPE_OLD_BOX)
        {
            OpenSurpriseBox(reply);
            return;
        }

        var user = Saves.GetUserInfo();
        UILayer.instance.addPanel<UIAwardDiago>(
            UIAwardDiago.PanelName,
            dialog =>
                dialog.AnalysisAwardData(
                    reply,
                    () => Facade.Send(NoticeType.TASK_COLLECT, 1),
                    user.coins,
                    user.cash,
                    isTotalCoins: true
                )
        );
    }

    /// <summary>Whether the surprise box is opening.</summary>
    public bool IsBoxOpening => _giftBox.IsRunning;

    /// <summary>The box shows what it holds against the saved balances, and then the server's totals are stored.</summary>
    private void OpenSurpriseBox(GetAllAwardData reply)
    {
        _boxTotals = reply;
        _giftBox.Script.SetCallback(_ => StoreBoxTotals());
        _giftBox.Script.OpenBoxAnim(reply);
    }

    /// <summary>A ladder closed during the show still leaves the balances as the server has them.</summary>
    protected override void OnDestroy() => StoreBoxTotals();

    private void StoreBoxTotals()
    {
        if (_boxTotals is not { } reply)
            return;

        _boxTotals = null;
        Totals.Store(Total(reply, MallConstants.REWARD_TYPE_COINS), (int?)Total(reply, MallConstants.REWARD_TYPE_CASH));
    }

    private static long? Total(GetAllAwardData reply, int type) =>
        reply.data.FirstOrDefault(reward => reward.type == type)?.value;

    protected override void OnStart()
    {
        Listen(NoticeType.REFRESH_TASK_RV_LIST, Load);
        Every(1, ShowReset);
        ShowReset();
        Load();
        if (_arriving is var (type, reply))
            CollectReward(type, reply);
        _arriving = null;
    }

    private void ShowReset() =>
        _timeText.Text = $"Reset in: {TimeUtils.SecondFormatHhMmSs(TimeUtils.GetDayRemainingTime())}";

    private void Load()
    {
        _loadingObj.Active = true;
        NetworkRequest.Instance.GetRewardGradient(reply =>
        {
            if (IsLeaving)
                return;

            _loadingObj.Active = false;
            if (reply is not { isOk: true, data: { } rungs })
                return;

            _rungs = rungs;
            DrawRungs();
        });
    }

    private void Climb(RewardGradientModel rung)
    {
        if (rung.status != 1)
            return;

        ServicePointRequest.instance.FreeRew_Click(FreeRewardClick.LadderVideo, NoMission);
        RewardedVideo.Play(
            VideoPlacement.FreeCoins,
            () =>
            {
                _loadingObj.Active = true;
                NetworkRequest.Instance.SendRewardGradient(reply =>
                {
                    Facade.Send(NoticeType.REFRESH_TASK_RV_LIST);
                    if (IsLeaving)
                        return;

                    _loadingObj.Active = false;
                    if (Replies.Accept(reply))
                        CollectReward(rung.reward_type, reply);
                });
            }
        );
    }
}
