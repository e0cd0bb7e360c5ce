using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Events.Limited;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Theme;
using Tablorn.Protocol.Events;

namespace Tablorn.Game.Events.Centre;

/// <summary>The Christmas sign-in: one sign-in a day lights the next of seven trees and pays that day.</summary>
public sealed class ChristmasActive : PayBase
{
    public const int Days = 7;

    private const float TwinkleSeconds = 1.4f;
    private const float DimmestLight = .35f;
    private const float BrightestScale = 1.08f;

    private readonly List<Animator> _twinkles = [];
    private const float LightingSeconds = 1;

    private static readonly BoxStyle Needles = new() { Shape = Shape.Diamond, Fill = Brushes.Mint };
    private static readonly BoxStyle Trunk = new() { Shape = Shape.Rounded(3), Fill = Color.Hex(0x6B3E1E) };
    private static readonly BoxStyle Bulb = new() { Shape = Shape.Circle, Fill = Palette.Gold };

    private readonly Label _clickStateText = new(TextStyle.Strong) { Name = "signStateText" };
    private readonly Label _activeTime = new(TextStyle.Body) { Name = "signTimeText", Wrap = true };
    private readonly Button _signButton = Button.Primary("Sign in").Named("signBtn");
    private readonly List<Widget> _lights = [];
    private readonly Row _trees = new(Spacing.Medium) { Name = "trees" };
    private AwardDatas? _nowGetreward;

    public ChristmasActive(rechgrgeData record)
        : base(record)
    {
        for (var day = 1; day <= Days; day++)
            _trees.Add(Tree(day));
        _signButton.OnClick(Sign);
        Children =
        [
            new Column(Spacing.Large)
            {
                Stretch = Axes.Both,
                Children =
                [
                    new Row(Spacing.Wide)
                    {
                        Children =
                        [
                            new Image(ResourcesUtils.GetMainSalesPicture("event_6.png")) { Size = new(255, 183) },
                            _activeTime,
                            new RoundButton(Icons.Help) { Name = "signRulesBtn" }.OnClick(OpenRules),
                        ],
                    },
                    _trees,
                    _signButton,
                    _clickStateText,
                ],
            },
        ];
    }

    /// <summary>Whether a tree's lights are on.</summary>
    public bool IsLit(int day) => _lights[day - 1].Active;

    /// <summary>The tier that can be signed for today: the one after the days signed, when the server allows it.</summary>
    public static AwardDatas? Signable(rechgrgeData record) =>
        record.be_sigin == 1 ? record.reward_data.Find(tier => tier.target_value == record.value + 1) : null;

    public override void SelectTrigger(FactoryModel centre) => centre.UpdateUIView(_rechageData.title, "");

    protected override void Redraw()
    {
        foreach (var (index, tier) in _rechageData.reward_data.Take(Days).Index())
            _lights[index].Active = tier.status == (int)AwardItemState.notGet;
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
                var day = (int)tier.target_value;
                _lights[day - 1].Active = true;
                World.Current.Timers.After(
                    LightingSeconds,
                    () =>
                    {
                        if (day == Days)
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
        foreach (var twinkle in _twinkles)
            twinkle.Enabled = true;
    }

    /// <summary>How bright and how large a tree's lights are at a moment of the wave, the tree's turn set by its day.</summary>
    public static (float Alpha, float Scale) Twinkle(float time, int day)
    {
        var glow = .5f + .5f * float.CosPi(2 * (time - (day - 1) / (float)Days));
        return (float.Lerp(DimmestLight, 1, glow), float.Lerp(1, BrightestScale, glow));
    }

    private Widget Tree(int day)
    {
        Column light = null!;
        var twinkle = Motion.Loop(
            TwinkleSeconds,
            t =>
            {
                var (alpha, scale) = Twinkle(t, day);
                (light.Alpha, light.Scale) = (alpha, new Vector3(scale));
            }
        );
        twinkle.Enabled = false;
        light = new Column(Spacing.Large)
        {
            Name = $"treeLights{day}",
            Floating = true,
            Active = false,
            Children = [Bulbs(1), Bulbs(2), Bulbs(3)],
            Components = [twinkle],
        };
        _twinkles.Add(twinkle);
        _lights.Add(light);
        return new Column(Spacing.Small)
        {
            Name = $"{day}",
            Children =
            [
                new Widget
                {
                    Size = new(90, 150),
                    Children =
                    [
                        new Column(-30)
                        {
                            Children =
                            [
                                new Box(Needles) { Size = new(52, 56) },
                                new Box(Needles) { Size = new(72, 66) },
                                new Box(Needles) { Size = new(90, 74) },
                                new Box(Trunk) { Size = new(16, 40) },
                            ],
                        },
                        light,
                    ],
                },
                new Label(TextStyle.Strong, $"Day {day}"),
            ],
        };
    }

    private static Row Bulbs(int count) =>
        new(Spacing.Large) { Children = [.. Enumerable.Range(0, count).Select(_ => new Box(Bulb) { Size = new(12) })] };

    private string Dates() => RechargeDialog.Window(_rechageData.start_time, _rechageData.end_time).Replace(" - ", "-");

    private void OpenRules() =>
        RechargeDialog.Open(RechargeDialog.Window(_rechageData.start_time, _rechageData.end_time), _rechageData.descr);
}
