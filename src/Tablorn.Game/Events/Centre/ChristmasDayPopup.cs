/*
 * Shows a day number over its reward cards in a floating card that takes no input and starts
 * hidden. One instance serves one day after another: each call to Show replaces the heading and
 * cards and works out the size again.
 */
using Tablorn.Game.App.Rewards;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Protocol.Rewards;

namespace Tablorn.Game.Events.Centre;

/// <summary>The card that says what a day of the Christmas sign-in gives: the day over its reward cards.</summary>
public sealed class ChristmasDayPopup : Card
{
    private const float TileWidth = 142;
    private const float TileHeight = 168;
    private const float HeadingHeight = 40;

    private readonly Label _heading = new(TextStyle.Title) { Name = "dayPopupTitle" };
    private readonly Row _cards = new(Spacing.Medium) { Name = "dayPopupRewards" };

    public ChristmasDayPopup()
        : base(Hue.Night, CardShape.Arch)
    {
        Name = "dayPopup";
        Floating = IgnoresInput = true;
        Active = false;
        Pivot = Anchor.Bottom;
        Content =
        [
            new Column(Spacing.Small)
            {
                Padding = new(Spacing.Gap, Spacing.Gap, Spacing.Gap, Spacing.Large),
                Children = [_heading, _cards],
            },
        ];
    }

    /// <summary>The day shown, from 1.</summary>
    public int Day { get; private set; }

    /// <summary>
    /// Old cards are destroyed before the new ones go in, so repeated calls don't pile up rewards.
    /// </summary>
    public void Show(int day, IReadOnlyList<BaseRewardModel> rewards)
    {
        (Day, _heading.Text, Active) = (day, $"Day {day}", true);
        _cards.DestroyChildren();
        var cards = RewardViews.Cards(rewards).ToList();
        _cards.AddAll(cards);
        // An empty reward list still gets the width of one card. Three cards take 3 * 142 plus two
        // gaps between them and the padding on both sides.
        var count = Math.Max(cards.Count, 1);
        Size = new(
            count * TileWidth + (count - 1) * Spacing.Medium + 2 * Spacing.Gap,
            TileHeight + HeadingHeight + Spacing.Small + Spacing.Gap + Spacing.Large
        );
    }
}
