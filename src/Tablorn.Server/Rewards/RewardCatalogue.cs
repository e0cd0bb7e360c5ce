using Tablorn.Server.Wallet;

namespace Tablorn.Server.Rewards;

/// <summary>Everything that a player is given rather than wins.</summary>
/// <param name="Welcome">What a new account starts with.</param>
/// <param name="FreshStart">The one-off gift for a new player who has run out of coins.</param>
/// <param name="Upgrade">The thanks for installing an update.</param>
internal sealed record RewardCatalogue(
    IReadOnlyList<Money> Welcome,
    Money FreshStart,
    Money Upgrade,
    VideoBonus Video,
    IReadOnlyList<CommonReward> Common,
    IReadOnlyList<FreeReward> Free,
    IReadOnlyList<GiftCue> GiftCues
) : ICatalogueFile
{
    public IEnumerable<string> Problems(Catalogue whole)
    {
        Money[] amounts =
        [
            .. Welcome,
            FreshStart,
            Upgrade,
            .. Video.Pays,
            .. Common.Select(reward => reward.Pays),
            .. Free.Select(reward => reward.Pays),
        ];
        if (amounts.Any(money => money.Amount <= 0))
            yield return "a reward pays nothing";
        if (Free.Any(reward => reward.SpacingSeconds < 0 || reward.TimesADay <= 0))
            yield return "a free reward needs a spacing and a daily count";

        foreach (var gift in GiftCues.Where(gift => !whole.Shop.HasCue(gift.Cue) || gift.Hours <= 0))
            yield return $"the gift at '{gift.Place}' needs a known cue and a length";
    }
}
