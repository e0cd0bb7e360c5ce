/*
 * Draws one cap of the event and switches it between waiting, ready to collect and collected.
 * ChristmasPanelScript calls Init at each fill; Init keeps the tier, draws its rewards and hands
 * the tier's status to ChangeState, where the button, lock and slider are set. Collect passes the
 * item to the panel's Claim, which comes back through ChangeState with notGet, the collected
 * state, once the server has paid.
 */
using Tablorn.Game.App.Rewards;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Services.Analytics;
using Tablorn.Protocol.Events;

namespace Tablorn.Game.Events.Limited;

/// <summary>
/// One cap of Christmas night: the tier in progress counts the vouchers since the cap before, later ones are locked,
/// and a reached one is collected with its button.
/// </summary>
public sealed partial class ChristmasNightItem : Component
{
    public const string BigReward = "event_5.png";

    private const float LockedCap = .5f;
    private const float CollectedButton = .5f;

    private AwardDatas _rewarddata = new();
    private ChristmasPanelScript _controller = null!;
    private AwardItemState _rewardState = AwardItemState.not;
    private int _nowRewardItemid;
    private IReadOnlyList<AwardDatas> _tiers = [];
    private double _value;

    public AwardDatas GetReward => _rewarddata;

    public int isItemNowState => _rewarddata.status;

    /// <summary>Draws a tier; the record's tiers and value give its progress when it is the tier in progress.</summary>
    public void Init(ChristmasPanelScript controller, rechgrgeData record, int index, int inProgress)
    {
        (_controller, _rewarddata, _nowRewardItemid) = (controller, record.reward_data[index], inProgress);
        (_tiers, _value) = (record.reward_data, record.value);
        // Forgets the state drawn last, or ChangeState would return early when a refill brings the
        // same status and the new progress would not be drawn.
        _rewardState = AwardItemState.not;
        DrawRewards();
        ChangeState((AwardItemState)_rewarddata.status);
    }

    public void ChangeState(AwardItemState state)
    {
        if (state == _rewardState)
            return;

        _rewardState = state;
        // The tier is the same object as in the record's reward_data, so the new status shows
        // there too.
        _rewarddata.status = (int)state;
        var isWaiting = state == AwardItemState.waitGet;
        // The panel's Fill sets reward_id to the tier's index before Init, so this compares two
        // indexes. With no tier waiting the index in progress falls back to 0, and isWaiting keeps
        // a collected first cap out.
        var isInProgress = isWaiting && _rewarddata.reward_id == _nowRewardItemid;
        _notGetReward.Active = isWaiting;
        _getRewardBtn.Active = !isWaiting;
        _lockobj.Active = isWaiting && !isInProgress;
        _capImage.Alpha = isWaiting && !isInProgress ? LockedCap : 1;
        switch (state)
        {
            case AwardItemState.waitGet when isInProgress:
                DrawProgress();
                break;
            case AwardItemState.waitGet:
                (_sliderRewrad.Value, _numberAndLockText.Text) = (0, "Locked");
                break;
            case AwardItemState.Get:
                (_getRewardBtn.Interactable, _getRewardBtn.Alpha, _getRewardBtn.Text) = (true, 1, "Collect");
                break;
            case AwardItemState.notGet:
                (_getRewardBtn.Interactable, _getRewardBtn.Alpha) = (false, CollectedButton);
                _getRewardBtn.Text = "Collected";
                break;
        }
    }

    /// <summary>The vouchers since the cap before, out of the vouchers between the two caps.</summary>
    public static (double Done, double Needed) Progress(IReadOnlyList<AwardDatas> tiers, int inProgress, double value)
    {
        // With targets 10 and 30, index 1 and value 18, the floor is 10 and the result is (8, 20).
        var floor = inProgress > 0 ? tiers[inProgress - 1].target_value : 0;
        return (value - floor, tiers[inProgress].target_value - floor);
    }

    private void DrawProgress()
    {
        var (done, needed) = Progress(_tiers, _nowRewardItemid, _value);
        // Fractions are cut first, then the float cast keeps the division from being whole: 8 of
        // 20 gives 0.4, not 0.
        _sliderRewrad.Value = needed <= 0 ? 0 : Math.Clamp((int)done / (float)(int)needed, 0, 1);
        _numberAndLockText.Text = $"{done:0.##}/{needed:0.##}";
        ServicePointRequest.instance.ChristmasPoint(_nowRewardItemid + 1, (int)done);
    }

    private void DrawRewards()
    {
        var rewards = _rewarddata.reward.ToRewards();
        // Init runs again on the same item, so old rewards must go first or they would pile up.
        _fewRewards.DestroyChildren();
        _manyRewards.DestroyChildren();
        _fewRewards.Active = rewards.Count <= 2;
        _manyRewards.Active = rewards.Count > 2;
        if (rewards.Count <= 2)
        {
            _fewRewards.AddAll(rewards.Select(RewardViews.Item));
            return;
        }

        var picture = ResourcesUtils.GetMainSalesPicture(BigReward);
        _manyRewards.AddAll(
            picture is null
                ? rewards.Select(RewardViews.Item)
                : [new Image(picture) { Size = BigRewardSize, Name = "bigReward" }]
        );
    }

    private void Collect() => _controller.Claim(this);
}
