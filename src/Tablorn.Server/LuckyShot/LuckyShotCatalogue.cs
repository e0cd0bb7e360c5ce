using Tablorn.Protocol.Shop;
using Tablorn.Server.Boxes;

namespace Tablorn.Server.LuckyShot;

/// <summary>The two kinds of lucky shot, and what the Lucky Chest of the golden centre ring holds.</summary>
/// <param name="Layouts">How many layouts the game has, numbered from 1.</param>
internal sealed record LuckyShotCatalogue(ShotKind Free, ShotKind Golden, BoxContents LuckyChest, int Layouts)
    : ICatalogueFile
{
    public const int Rings = 4;
    public const int DaysOfTheWeek = 7;

    public ShotKind this[ShotKindName kind] => kind == ShotKindName.Free ? Free : Golden;

    /// <summary>What a box of this rank won in a ring holds.</summary>
    public BoxContents ContentsOf(BoxCatalogue boxes, int rank) =>
        rank == LuckyChest.Rank ? LuckyChest : boxes.ContentsOf(rank);

    public IEnumerable<string> Problems(Catalogue whole)
    {
        if (LuckyChest.Problem(whole.Shop) is { } chest)
            yield return $"the Lucky Chest's contents {chest}";

        foreach (var (name, kind) in new[] { ("free", Free), ("golden", Golden) })
        {
            if (kind.TimesADay < 0)
                yield return $"the {name} shot cannot be had {kind.TimesADay} times a day";
            if (kind.BallGame.Count != DaysOfTheWeek || kind.BallGame.Any(layout => layout < 1 || layout > Layouts))
                yield return $"the {name} shot needs a layout from 1 to {Layouts} for each day of the week";
            if (kind.Rings.Count != Rings)
                yield return $"the {name} shot needs a reward for each of its {Rings} rings";
            foreach (var ring in kind.Rings.Where(ring => ring.Problem(this, whole.Boxes) is not null))
                yield return $"a ring of the {name} shot {ring.Problem(this, whole.Boxes)}";
        }
    }
}

internal enum ShotKindName
{
    Free,
    Golden,
}

/// <summary>The terms of one kind of shot.</summary>
/// <param name="BallGame">The layout of each day of the week, Sunday first.</param>
/// <param name="Rings">The reward of each ring, the outer ring first.</param>
internal sealed record ShotKind(
    int Id,
    int TimesADay,
    IReadOnlyList<int> BallGame,
    int HighLevel,
    int LowLevel,
    IReadOnlyList<RingReward> Rings
);

internal enum RingPrize
{
    Coins,
    Cash,
    Box,
}

/// <summary>What a ring pays: an amount of coins or cash, or a box that opens at once.</summary>
internal sealed record RingReward(RingPrize Prize, int Amount, int? BoxRank = null, string? BoxName = null)
{
    /// <summary>A box of Master cues' pieces is a Master box; the others are Honour boxes.</summary>
    public bool IsMasterBox => BoxRank >= MallConstants.BOX_MASTER_PLATINUM;

    public string? Problem(LuckyShotCatalogue lucky, BoxCatalogue boxes)
    {
        if (Amount <= 0)
            return "pays nothing";
        if (Prize != RingPrize.Box)
            return BoxRank is null && BoxName is null ? null : "names a box but pays money";
        if (BoxRank is not { } rank || string.IsNullOrWhiteSpace(BoxName))
            return "pays a box without its rank and name";
        return rank == lucky.LuckyChest.Rank || boxes.Contents.Any(contents => contents.Rank == rank)
            ? null
            : $"pays a box of rank {rank}, which holds nothing";
    }
}
