using Tablorn.Game.Events.Limited;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Services.Analytics;
using Tablorn.Protocol.Events;
using Tablorn.Protocol.Rewards;

namespace Tablorn.Game.Events.Centre;

/// <summary>One window of the event centre: it shows one running event, drawn from its record.</summary>
public abstract class PayBase : Widget
{
    private const int EventAssetsSource = 21;

    protected PayBase(rechgrgeData record)
    {
        _rechageData = record;
        Stretch = Axes.Both;
    }

    public rechgrgeData _rechageData { get; private set; }

    public EActivieyType _mainActiveType => (EActivieyType)_rechageData.at_cat;

    public int _ActiveID => _rechageData.ra_id;

    /// <summary>The dot of the window's tab, set by the centre.</summary>
    public RedDot? _leftbutton { get; set; }

    /// <summary>Draws the window from a fresh record, or from the one it holds when the list no longer has it.</summary>
    public void Refresh(rechgrgeData? record)
    {
        if (record is not null)
            _rechageData = record;
        Redraw();
    }

    /// <summary>The tab was chosen: the window writes the centre's header.</summary>
    public abstract void SelectTrigger(FactoryModel centre);

    protected abstract void Redraw();

    /// <summary>Shows the tab's dot when a tier waits to be collected.</summary>
    protected void isShowRed() =>
        CloseShowRed(_rechageData.reward_data.Any(tier => tier.status == (int)AwardItemState.Get));

    protected void CloseShowRed(bool isShown)
    {
        if (_leftbutton is not null)
            _leftbutton.Active = isShown;
    }

    /// <summary>
    /// Sends a claim under the centre's loading indicator; a paid one shows the award dialog, which reports the gains
    /// and runs <paramref name="collected"/> when it closes.
    /// </summary>
    protected void Claim(Action<Action<GetAllAwardData?>> send, Action collected)
    {
        var before = EventClaims.Before();
        FactoryModel.Instance?.openGetAward(true);
        ReportClick(3);
        send(reply =>
        {
            FactoryModel.Instance?.openGetAward(false);
            if (IsDestroyed || !EventClaims.IsPaid(reply) || reply!.data.Count == 0)
                return;
            EventRewardStatistics(reply, before);
            EventClaims.ShowAward(reply, before, collected);
        });
    }

    /// <summary>Reports what a paid claim brought over the balances before it.</summary>
    private static void EventRewardStatistics(GetAllAwardData reply, (long Coins, int Cash) before)
    {
        foreach (var entry in reply.data)
        {
            if (entry.type == 1)
                ServicePointRequest.instance.Assets_Get(
                    EventAssetsSource,
                    Math.Max((long)entry.value - before.Coins, 0),
                    0
                );
            else if (entry.type == 2)
                ServicePointRequest.instance.Assets_Get(
                    EventAssetsSource,
                    0,
                    Math.Max((long)entry.value - before.Cash, 0)
                );
        }
    }

    protected void ReportClick(int button, int? activeId = null) =>
        ServicePointRequest.instance.Event_Click(button, activeId ?? _ActiveID, $"{_rechageData.value}");
}
