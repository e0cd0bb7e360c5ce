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
    IReadOnlyList<GiftCue> GiftCues
) : ICatalogueFile
{
    public IEnumerable<string> Problems(Catalogue whole)
    {
        Money[] amounts = [.. Welcome, FreshStart, Upgrade, .. Video.Pays, .. Common.Select(reward => reward.Pays)];
        if (amounts.Any(money => money.Amount <= 0))
            yield return "a reward pays nothing";

        foreach (var gift in GiftCues.Where(gift => !whole.Shop.HasCue(gift.Cue) || gift.Hours <= 0))
            yield return $"the gift at '{gift.Place}' needs a known cue and a length";
    }
}
