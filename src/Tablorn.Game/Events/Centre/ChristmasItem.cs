using Tablorn.Game.App.Rewards;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Theme;
using Tablorn.Protocol.Events;

namespace Tablorn.Game.Events.Centre;

/// <summary>
/// One day of the Christmas sign-in: a tree whose lights come on once the day is signed, and what the day gives drawn
/// beneath it. A tap on the tree asks the window to say what the day gives.
/// </summary>
public sealed class ChristmasItem : Column
{
    private const float RewardScale = .7f;
    private const float SignedRewards = .45f;
    private const float TwinkleSeconds = 1.4f;
    private const float DimmestLight = .35f;
    private const float BrightestScale = 1.08f;

    private const string TreePicture = "Events/tree";

    private static readonly BoxStyle Bulb = new() { Shape = Shape.Circle, Fill = Palette.Gold };

    private readonly Column _light;
    private readonly Animator _twinkle;
    private readonly Tappable _tree;
    private readonly Row _rewardParent = new(Spacing.Tiny) { Name = "dayRewards", Height = 62 };

    public ChristmasItem(int day, Action<ChristmasItem> tapped)
        : base(Spacing.Small)
    {
        Day = day;
        Name = $"{day}";
        _twinkle = Motion.Loop(
            TwinkleSeconds,
            t =>
            {
                var (alpha, scale) = Twinkle(t, day);
                (_light!.Alpha, _light.Scale) = (alpha, new Vector3(scale));
            }
        );
        _twinkle.Enabled = false;
        _light = new Column(Spacing.Large)
        {
            Name = $"treeLights{day}",
            Floating = true,
            Active = false,
            Children = [Bulbs(1), Bulbs(2), Bulbs(3)],
            Components = [_twinkle],
        };
        _tree = new Tappable
        {
            Name = $"signDay{day}",
            Size = new(90, 150),
            Children = [new Image(TreePicture) { IgnoresInput = true, Size = new(90, 150) }, _light],
        }.OnClick(() => tapped(this));
        Children = [_tree, new Label(TextStyle.Strong, $"Day {day}"), _rewardParent];
    }

    /// <summary>The day, from 1.</summary>
    public int Day { get; }

    /// <summary>The tier that the day pays, once the record has one for it.</summary>
    public AwardDatas? Tier { get; private set; }

    public bool IsLit => _light.Active;

    /// <summary>The middle of the tree's top, on the canvas, where the day's pop-up stands.</summary>
    public Vector2 Top => _tree.CanvasPosition + new Vector2(0, _tree.ActualSize.Y / 2);

    /// <summary>Takes the day's tier: draws its rewards and whether it has been signed.</summary>
    public void ItemInit(AwardDatas tier)
    {
        Tier = tier;
        _rewardParent.DestroyChildren();
        _rewardParent.AddAll(tier.reward.ToRewards().Select(reward => RewardViews.ScaledItem(reward, RewardScale)));
        ChangeState(tier.status);
    }

    /// <summary>A signed day has its lights on and its rewards dimmed; any other state shows it still to come.</summary>
    public void ChangeState(int status)
    {
        var isSigned = status == (int)AwardItemState.notGet;
        _light.Active = isSigned;
        _rewardParent.Alpha = isSigned ? SignedRewards : 1;
    }

    /// <summary>All trees lit: the wave of light runs along them.</summary>
    public void PlayLoop() => _twinkle.Enabled = true;

    /// <summary>How bright and how large a tree's lights are at a moment of the wave, the tree's turn set by its day.</summary>
    public static (float Alpha, float Scale) Twinkle(float time, int day)
    {
        var glow = .5f + .5f * float.CosPi(2 * (time - (day - 1) / (float)ChristmasActive.Days));
        return (float.Lerp(DimmestLight, 1, glow), float.Lerp(1, BrightestScale, glow));
    }

    private static Row Bulbs(int count) =>
        new(Spacing.Large) { Children = [.. Enumerable.Range(0, count).Select(_ => new Box(Bulb) { Size = new(12) })] };
}
