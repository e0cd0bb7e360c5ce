using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Timing;
using Tablorn.Game.Backend.Caches;
using Tablorn.Game.Backend.Network;
using Tablorn.Protocol.Events;

namespace Tablorn.Game.Events.Limited;

/// <summary>
/// Christmas night: the vouchers won in the clubs while it runs, and the caps that they earn, each collected once.
/// Each showing asks the server for the event again, so collected caps come back as the server has them.
/// </summary>
public sealed partial class ChristmasPanelScript : BaseLayer
{
    public const string PanelName = PanelNames.UI_ACTIVE_CHRISTMAS;

    private rechgrgeData? _rewardInfo;

    public override void backBtn() => CommandType.Open(mLastPanel, PanelName);

    /// <summary>The tier in progress: the first whose target is not met, or the first when all are.</summary>
    public static int InProgress(IReadOnlyList<AwardDatas> tiers) =>
        Math.Max(0, tiers.ToList().FindIndex(tier => tier.status == (int)AwardItemState.waitGet));

    /// <summary>The days, hours and minutes to the end; never below zero.</summary>
    public static string TimeLeft(long endTime)
    {
        var left = TimeSpan.FromSeconds(Math.Max(0, endTime - TimeUtils.GetCurrentTimeSeconds()));
        return $"{left.Days}d {left.Hours}h {left.Minutes}m";
    }

    protected override void OnEnable()
    {
        _loding.Active = true;
        RechageDataInit._Init.Init(Fill, null);
    }

    /// <summary>Collects a reached cap once; the caps show "Collected" only for a claim that the server paid.</summary>
    public void Claim(ChristmasNightItem item)
    {
        var tier = item.GetReward;
        if (tier.rw_id == -1)
            return;

        var before = EventClaims.Before();
        _loding.Active = true;
        NetworkRequest.Instance.GetSingleActivityReward(
            tier.rw_id,
            reply =>
            {
                if (IsDestroyed)
                    return;
                if (!EventClaims.IsPaid(reply))
                {
                    _loding.Active = false;
                    return;
                }
                if (reply!.data.Count == 0)
                {
                    Collected(item);
                    return;
                }
                EventClaims.ShowAward(reply, before, () => Collected(item));
            }
        );
    }

    private void Collected(ChristmasNightItem item)
    {
        _loding.Active = false;
        item.ChangeState(AwardItemState.notGet);
        Facade.Send(NoticeType.REFRESH_RED_DOT);
    }

    private void Fill()
    {
        _loding.Active = false;
        if (RechageDataInit._Init.GetRechgrgeInfo(EActivieyType.ChristmasNight) is not { } night)
            return;

        _rewardInfo = night;
        _titleText.Text = night.title;
        _smailTitleText.Text = night.subtitle;
        _activeTime.Text = TimeLeft(night.end_time);
        var inProgress = InProgress(night.reward_data);
        for (var i = 0; i < night.reward_data.Count && i < _itemRewardList.Count; i++)
        {
            night.reward_data[i].reward_id = i;
            _itemRewardList[i].Init(this, night, i, inProgress);
        }
    }

    private void OpenRules()
    {
        if (_rewardInfo is { } night)
            RechargeDialog.Open(RechargeDialog.Window(night.start_time, night.end_time), night.descr);
    }
}
