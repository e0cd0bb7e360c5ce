/*
 * Shows a top-up event as a list of tiers with progress bars, where one claim collects whatever
 * has been reached. The constructor makes a row for each tier of the first record; later records
 * arrive through the base class's Refresh, which swaps the record and calls Redraw to fill the
 * same rows again. A claim goes through the base class's Claim, and Collected then updates the
 * held record and the saved list before redrawing.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Timing;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Events.Limited;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;
using Tablorn.Protocol.Events;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Events.Centre;

/// <summary>The top-up event: tiers of an amount topped up in its window, all reached ones collected at once.</summary>
public sealed class NewPayAction : PayBase
{
    private readonly Label _bigdesidueTime = new(TextStyle.Strong) { Name = "topUpTime" };
    private readonly Button _payGetAllButton = Button.Primary("Collect all").Named("collectAllBtn");
    private readonly Column _payRightList = new(Spacing.Small) { Stretch = Axes.X };
    private readonly List<EventRow> _allItem = [];

    public NewPayAction(rechgrgeData record)
        : base(record)
    {
        foreach (var (index, tier) in record.reward_data.Index())
        {
            // Each row's button runs the same claim as the button below the list, so tapping one
            // reached tier collects the others too.
            var row = new EventRow($"topUpTier{index + 1}", tier, ClaimAll);
            _allItem.Add(row);
            _payRightList.Add(row.Card);
        }
        _payGetAllButton.OnClick(ClaimAll);
        Children =
        [
            new Row(Spacing.Wide)
            {
                Stretch = Axes.Both,
                Children =
                [
                    new Image(ResourcesUtils.GetMainSalesPicture("img_bigrecharge.jpg")) { Size = new(220, 433) },
                    new Column(Spacing.Medium)
                    {
                        Stretch = Axes.Both,
                        Children =
                        [
                            new Row(Spacing.Small) { Children = [new Icon(Icons.Clock, 28), _bigdesidueTime] },
                            new ScrollPane(_payRightList) { Stretch = Axes.Both },
                            new Row(Spacing.Medium)
                            {
                                Children =
                                [
                                    new RoundButton(Icons.Help) { Name = "topUpRulesBtn" }.OnClick(OpenRules),
                                    Button.Secondary("Top up").Named("topUpGoBtn").OnClick(Go),
                                    _payGetAllButton,
                                ],
                            },
                        ],
                    },
                ],
            },
        ];
    }

    /// <summary>The unit of the amount: days, dollars or times.</summary>
    public string Unit =>
        _rechageData.at_type switch
        {
            0 => " days",
            1 => " $",
            2 => " times",
            _ => "",
        };

    /// <summary>The amount as shown: dollars to the cent, days and times whole.</summary>
    public string Amount => _rechageData.at_type == 1 ? $"{_rechageData.value:0.##}" : $"{(int)_rechageData.value}";

    /// <summary>
    /// With at_type 1 and a value of 12.5 the header reads "Top up: 12.5 $"; with at_type 0 and 3
    /// it reads "Top up: 3 days".
    /// </summary>
    public override void SelectTrigger(FactoryModel centre) =>
        centre.UpdateUIView(_rechageData.title, $"Top up: {Amount}{Unit}");

    protected override void Redraw()
    {
        var left = _rechageData.end_time - TimeUtils.GetCurrentTimeSeconds();
        _bigdesidueTime.Text = $"Ends in: {ActivityUtils.FormatTime(left)}";
        // Rows and tiers are matched by position, and Zip stops at the shorter list: a fresh
        // record with extra tiers gets no new rows, and one with fewer leaves the last rows as
        // they were.
        foreach (var (row, tier) in _allItem.Zip(_rechageData.reward_data))
        {
            row.Tier = tier;
            row.Goal.Text = $"Recharge up to {tier.target_value:0.##}{Unit}";
            // A target of zero or less counts as full, which also avoids dividing by zero. A value
            // of 30 against 50 fills 0.6 of the bar; 80 fills it and the text reads "50/50".
            row.Bar.Value =
                tier.target_value <= 0 ? 1 : (float)Math.Clamp(_rechageData.value / tier.target_value, 0, 1);
            row.Bar.Text = $"{Math.Min(_rechageData.value, tier.target_value):0.##}/{tier.target_value:0.##}";
            row.Show((AwardItemState)tier.status, "Top up");
            // Must follow Show, which leaves the button enabled for an unreached tier. Here a tap
            // can only claim, so just the reached tiers keep it enabled.
            row.Action.Interactable = tier.status == (int)AwardItemState.Get;
        }
        var isGetAward = _rechageData.reward_data.Any(tier => tier.status == (int)AwardItemState.Get);
        _payGetAllButton.Interactable = isGetAward;
        _payGetAllButton.Alpha = isGetAward ? 1 : .5f;
        isShowRed();
    }

    /// <summary>
    /// Collected runs when the award dialog closes, not when the reply arrives; an unpaid or empty
    /// reply changes nothing here.
    /// </summary>
    private void ClaimAll() => Claim(paid => NetworkRequest.Instance.PostRechageGetAll(_ActiveID, paid), Collected);

    /// <summary>The paid tiers show as collected, also in the saved list, before the server's next list.</summary>
    private void Collected()
    {
        // Each tier is tested before its status changes, so changing it inside the loop doesn't
        // disturb the query.
        foreach (var tier in _rechageData.reward_data.Where(tier => tier.status == (int)AwardItemState.Get))
            tier.status = (int)AwardItemState.notGet;
        if (Saves.GetRechageData() is { } saved)
        {
            // Matched by id, since the saved list may hold another object for this event. If the
            // id is absent, the list is saved with its entries unchanged.
            var at = saved.data.FindIndex(record => record.ra_id == _ActiveID);
            if (at >= 0)
                saved.data[at] = _rechageData;
            Saves.SaveRechageData(saved);
        }
        // Comes after the statuses change, because the redraw derives the buttons and the tab's
        // dot from them.
        Redraw();
        Facade.Send(NoticeType.REFRESH_RED_DOT);
    }

    private void Go()
    {
        Facade.Send(CommandType.MALL_COIN_START, new CoinShopCall(FactoryModel.PanelName));
        ReportClick(2);
    }

    private void OpenRules()
    {
        RechargeDialog.Open(RechargeDialog.Window(_rechageData.start_time, _rechageData.end_time), _rechageData.descr);
        ReportClick(1);
    }
}
