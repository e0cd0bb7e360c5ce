using Tablorn.Game.App.Rewards;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Protocol.Events;

namespace Tablorn.Game.Events.Centre;

/// <summary>One tier of an event as a list row: its goal, its rewards, its progress bar and its button.</summary>
public sealed class EventRow
{
    public readonly Label Goal = new(TextStyle.Heading) { Name = "goalText" };
    public readonly ProgressBar Bar = new(18) { Stretch = Axes.X };
    public readonly Button Action = Button.Primary("Collect", ButtonSize.Small);
    public readonly Row Rewards = new(Spacing.Small) { Height = 72 };

    public EventRow(string name, AwardDatas tier, Action tapped)
    {
        Tier = tier;
        Rewards.AddAll(tier.reward.ToRewards().Select(RewardViews.Item));
        Action.Named(name).OnClick(tapped);
        Card = new Card(Hue.Night)
        {
            Name = name + "Row",
            Stretch = Axes.X,
            Height = 118,
            Content =
            [
                new Row(Spacing.Large)
                {
                    Stretch = Axes.X,
                    Padding = new(Spacing.Medium, Spacing.Small),
                    Children =
                    [
                        new Column(Spacing.Small)
                        {
                            Stretch = Axes.X,
                            Align = Anchor.Left,
                            Children = [Goal, Bar],
                        },
                        Rewards,
                        Action,
                    ],
                },
            ],
        };
    }

    public AwardDatas Tier { get; set; }

    public Card Card { get; }

    /// <summary>Progress out of the target, the bar full at the target.</summary>
    public void Progress(int done, int target)
    {
        var shown = Math.Clamp(done, 0, Math.Max(target, 0));
        Bar.Value = target <= 0 ? 1 : shown / (float)target;
        Bar.Text = $"{shown}/{target}";
    }

    /// <summary>Collect for a reached tier, "Collected" for a paid one, and the way to the goal for the rest.</summary>
    public void Show(AwardItemState state, string go)
    {
        Action.Interactable = state != AwardItemState.notGet;
        Action.Alpha = state == AwardItemState.notGet ? .5f : 1;
        Action.Text = state switch
        {
            AwardItemState.Get => "Collect",
            AwardItemState.notGet => "Collected",
            _ => go,
        };
    }
}
