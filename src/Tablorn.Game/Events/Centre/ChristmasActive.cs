using Tablorn.Game.App.Rewards;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Events.Limited;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Protocol.Events;

namespace Tablorn.Game.Events.Centre;

/// <summary>The Christmas sign-in: one sign-in a day lights the next of seven trees and pays that day.</summary>
public sealed class ChristmasActive : PayBase
{
    public const int Days = 7;

    private const float LightingSeconds = 1;
    private const float PopSeconds = .2f;
    private const float PopShownSeconds = 1.5f;
    private const float AboveTheTree = 6;
    private const float TreesHeight = 420;

    // The day's cards are the award dialog's, a little smaller over the row of trees.
    private const float PopScale = .8f;

    private readonly Label _clickStateText = new(TextStyle.Strong) { Name = "signStateText" };
    private readonly Label _activeTime = new(TextStyle.Body) { Name = "signTimeText", Wrap = true };
    private readonly Button _signButton = Button.Primary("Sign in").Named("signBtn");
    private readonly List<ChristmasItem> _rewardList = [];
    private readonly ChristmasDayPopup _floatWindow = new();
    private AwardDatas? _nowGetreward;

    public ChristmasActive(rechgrgeData record)
        : base(record)
    {
        for (var day = 1; day <= Days; day++)
            _rewardList.Add(new ChristmasItem(day, ShowDay));
        _signButton.OnClick(Sign);
        Children =
        [
            new Column(Spacing.Medium)
            {
                Stretch = Axes.Both,
                Children =
                [
                    new Row(Spacing.Wide)
                    {
                        Children =
                        [
                            new Image(ResourcesUtils.GetMainSalesPicture("event_6.png")) { Size = new(220, 158) },
                            _activeTime,
                            new RoundButton(Icons.Help) { Name = "signRulesBtn" }.OnClick(OpenRules),
                        ],
                    },
                    // The trees stand on a lit panel that runs down to the foot of the window.
                    new Panel
                    {
                        Stretch = Axes.X,
                        Height = TreesHeight,
                        Padding = new(Spacing.Wide, Spacing.Gap),
                        Children =
                        [
                            new Image(Art.Rays)
                            {
                                Floating = true,
                                Size = new(900),
                                Alpha = .12f,
                            },
                            new Column(Spacing.Medium)
                            {
                                Children =
                                [
                                    new Row(Spacing.Medium) { Name = "trees", Children = _rewardList },
                                    _signButton,
                                    _clickStateText,
                                ],
                            },
                        ],
                    },
                ],
            },
            _floatWindow,
        ];
    }

    /// <summary>Whether a tree's lights are on.</summary>
    public bool IsLit(int day) => _rewardList[day - 1].IsLit;

    /// <summary>The day whose pop-up shows, or 0 when none does.</summary>
    public int DayShown => _floatWindow.Active ? _floatWindow.Day : 0;

    /// <summary>The tier that can be signed for today: the one after the days signed, when the server allows it.</summary>
    public static AwardDatas? Signable(rechgrgeData record) =>
        record.be_sigin == 1 ? record.reward_data.Find(tier => tier.target_value == record.value + 1) : null;

    public override void SelectTrigger(FactoryModel centre) => centre.UpdateUIView(_rechageData.title, "");

    protected override void Redraw()
    {
        foreach (var (item, tier) in _rewardList.Zip(_rechageData.reward_data))
            item.ItemInit(tier);
        _activeTime.Text = $"Event Time:\n {Dates()}";
        _nowGetreward = Signable(_rechageData);
        DrawSign(_nowGetreward is not null);
        if (_nowGetreward is null && _rechageData.value == Days)
            Loop();
    }

    private void DrawSign(bool isPossible)
    {
        _signButton.Interactable = isPossible;
        _signButton.Alpha = isPossible ? 1 : .5f;
        _clickStateText.Text = isPossible ? "Light up the trees!" : "Keep trying tomorrow!";
        CloseShowRed(isPossible);
    }

    /// <summary>Says what a tapped day gives, over its tree, for a moment.</summary>
    private void ShowDay(ChristmasItem item)
    {
        if (item.Tier is not { } tier)
            return;

        _floatWindow.KillTweens();
        _floatWindow.Show(item.Day, tier.reward.ToRewards());
        // Its size sets where its bottom lies, so it is laid out before it is put over the tree.
        _floatWindow.UpdateLayout();
        _floatWindow.CanvasPosition = item.Top + new Vector2(0, AboveTheTree);
        _floatWindow.Scale = Vector3.Zero;
        _floatWindow
            .TweenSequence()
            .Then(_floatWindow.TweenScale(PopScale, PopSeconds))
            .Wait(PopShownSeconds)
            .Then(_floatWindow.TweenScale(0, PopSeconds))
            .Call(() => _floatWindow.Active = false);
    }

    private void Sign()
    {
        if (Signable(_rechageData) is not { } tier)
            return;

        var before = EventClaims.Before();
        ReportClick(3, _rechageData.at_cat);
        NetworkRequest.Instance.postActiveSign(
            _ActiveID,
            reply =>
            {
                if (IsDestroyed || reply is not { isOk: true } || reply.data.Count == 0)
                    return;
                var item = _rewardList[(int)tier.target_value - 1];
                item.ChangeState((int)AwardItemState.notGet);
                World.Current.Timers.After(
                    LightingSeconds,
                    () =>
                    {
                        if (item.Day == Days)
                            Loop();
                        EventClaims.ShowAward(reply, before, () => Signed(tier));
                    },
                    TimeMode.Scaled,
                    this
                );
            }
        );
    }

    private void Signed(AwardDatas tier)
    {
        tier.status = (int)AwardItemState.notGet;
        _nowGetreward = null;
        DrawSign(false);
    }

    /// <summary>All trees lit: a wave of light runs along the row of trees, again and again.</summary>
    private void Loop()
    {
        foreach (var item in _rewardList)
            item.PlayLoop();
    }

    private string Dates() => RechargeDialog.Window(_rechageData.start_time, _rechageData.end_time).Replace(" - ", "-");

    private void OpenRules() =>
        RechargeDialog.Open(RechargeDialog.Window(_rechageData.start_time, _rechageData.end_time), _rechageData.descr);
}
