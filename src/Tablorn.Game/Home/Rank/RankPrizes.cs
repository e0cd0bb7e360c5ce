/*
 * Shows the three prize pills in a row, each beside its place's icon. The constructor lays the
 * pairs out once, and Show later only rewrites the pills' text and currency picture.
 */
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;
using Tablorn.Protocol.Community;
using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Home.Rank;

/// <summary>The prizes of the first three places, as the leaderboard and last week's board head them.</summary>
public sealed class RankPrizes : Row
{
    private static readonly string[] Places = [Icons.Crown, Icons.Trophy, Icons.Star];

    private readonly Pill[] _amounts = [.. Places.Select(_ => new Pill("", Icons.Cash))];

    public RankPrizes()
        : base(Spacing.Large)
    {
        Children =
        [
            .. Places.Zip(
                _amounts,
                (place, amount) => new Row(Spacing.Tiny) { Children = [new Icon(place, 34), amount] }
            ),
        ];
    }

    public static void Show(RankPrizes prizes, IEnumerable<RankRewardInfo> rewards)
    {
        foreach (var reward in rewards.Where(reward => reward.ranking is >= 1 and <= 3))
        {
            // Place 2 writes to index 1, the pill beside the trophy. A place without a reward
            // keeps what its pill had, and a repeated place shows the last entry.
            var pill = prizes._amounts[reward.ranking - 1];
            pill.Text = $"{reward.value}";
            pill.Icon.Picture = reward.type == MallConstants.REWARD_TYPE_COINS ? Icons.Coin : Icons.Cash;
        }
    }
}
