using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Timing;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Events.Limited;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Theme;
using Tablorn.Protocol.Events;

namespace Tablorn.Game.Events.Centre;

/// <summary>
/// A daily goal event: a row per tier not yet collected, each collected on its own; a collected row leaves the list
/// and the rows below move up into its place. With no row left, the time to the next day's set shows.
/// </summary>
public sealed class EverydayActivity : PayBase
{
    /// <summary>How long the rows below a collected row take to move up into its place.</summary>
    public const float MoveSeconds = 1;

    private readonly Column _itemParent = new(Spacing.Small) { Stretch = Axes.X };
    private readonly Label _activityDownTime = new(TextStyle.Heading) { Name = "everydayDownTime" };
    private readonly List<EventRow> _itemAllScripts = [];

    public EverydayActivity(rechgrgeData record)
        : base(record)
    {
        foreach (var tier in record.reward_data.Where(tier => tier.status != (int)AwardItemState.notGet))
        {
            EventRow row = null!;
            row = new EventRow($"everydayTier{tier.rw_id}", tier, () => Tapped(row));
            _itemAllScripts.Add(row);
            _itemParent.Add(row.Card);
        }
        Children =
        [
            new Column(Spacing.Medium)
            {
                Stretch = Axes.Both,
                Children =
                [
                    new Image(ResourcesUtils.GetMainSalesPicture(Banner(record.at_cat))) { Size = new(830, 180) },
                    _activityDownTime,
                    new ScrollPane(_itemParent) { Stretch = Axes.Both },
                    new RoundButton(Icons.Help) { Name = "everydayRulesBtn", Anchor = Anchor.Right }.OnClick(OpenRules),
                ],
            },
        ];
    }

    /// <summary>The goal of a tier, by the event's kind.</summary>
    public static string GoalText(int kind, double target) =>
        (EActivieyType)kind switch
        {
            EActivieyType.Matching => $"Play {target:0.##} games in 1 on 1",
            EActivieyType.Cashconsume => $"{target:0.##} cashs consumed",
            EActivieyType.Coinconsume => $"{target:0.##} coins consumed",
            _ => "",
        };

    public override void SelectTrigger(FactoryModel centre)
    {
        var left = TimeSpan.FromSeconds(Math.Max(0, _rechageData.end_time - TimeUtils.GetCurrentTimeSeconds()));
        _activityDownTime.Text = $"New activities in: {left.Hours}h {left.Minutes}m";
        centre.UpdateUIView(_rechageData.title, "");
    }

    protected override void Redraw()
    {
        _activityDownTime.Active = _itemAllScripts.Count == 0;
        var open = _rechageData.reward_data.Where(tier => tier.status != (int)AwardItemState.notGet);
        var points = _mainActiveType == EActivieyType.InsaneMatching;
        foreach (var (row, tier) in _itemAllScripts.Zip(open))
        {
            row.Tier = tier;
            row.Goal.Text = points
                ? $"<color=yellow>{_rechageData.value:0.##}</color>/{tier.target_value:0.##}"
                : GoalText(_rechageData.at_cat, tier.target_value);
            row.Goal.Rich = points;
            // The points row says its progress in its goal, and has no bar.
            row.Bar.Active = !points;
            row.Progress((int)_rechageData.value, (int)tier.target_value);
            row.Show((AwardItemState)tier.status, "Go");
        }
        isShowRed();
    }

    private void Tapped(EventRow row)
    {
        if (row.Tier.status != (int)AwardItemState.Get)
        {
            Go();
            return;
        }
        if (row.Tier.rw_id == -1)
            return;

        Claim(paid => NetworkRequest.Instance.GetSingleActivityReward(row.Tier.rw_id, paid), () => Remove(row));
    }

    /// <summary>
    /// The collected row shakes, then folds away over <see cref="MoveSeconds"/> while the rows below move up into
    /// its place.
    /// </summary>
    private void Remove(EventRow row)
    {
        row.Tier.status = (int)AwardItemState.notGet;
        _itemAllScripts.Remove(row);
        row.Action.Interactable = false;
        var card = row.Card;
        var height = card.Height;
        card.Shake()
            .OnComplete(() =>
                card
                    .World.Tweens.Progress(
                        card,
                        MoveSeconds,
                        t => (card.Height, card.Alpha) = (height * (1 - t), 1 - t)
                    )
                    .Eased(Ease.InOutCubic)
                    .Unscaled()
                    .OnComplete(card.Destroy)
            );
        _activityDownTime.Active = _itemAllScripts.Count == 0;
        CloseShowRed(_itemAllScripts.Any(left => left.Tier.status == (int)AwardItemState.Get));
        Facade.Send(NoticeType.REFRESH_RED_DOT);
    }

    private void Go()
    {
        if (_mainActiveType == EActivieyType.InsaneMatching)
        {
            Facade.Send(CommandType.PVE_MAP_START, new LevelMapCall(FactoryModel.PanelName));
            return;
        }
        Facade.Send(CommandType.PVP_MENU, new ClubMenuCall(FactoryModel.PanelName));
        ReportClick(2);
    }

    private void OpenRules()
    {
        RechargeDialog.Open("Every Day", _rechageData.descr);
        ReportClick(1);
    }

    private static string Banner(int kind) =>
        kind switch
        {
            2 or 3 => "event_2.jpg",
            4 => "event_3.jpg",
            _ => "event_4.jpg",
        };
}
