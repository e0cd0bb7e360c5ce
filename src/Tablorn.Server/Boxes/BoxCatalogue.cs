using Tablorn.Protocol.Clubs;
using Tablorn.Protocol.Shop;
using Tablorn.Server.Clubs;
using Tablorn.Server.Shop;

namespace Tablorn.Server.Boxes;

/// <summary>The boxes that wins put in the slots, the boxes on sale, and what each grade of box holds.</summary>
/// <param name="Slots">How many boxes a player can keep unopened.</param>
internal sealed record BoxCatalogue(
    int Slots,
    IReadOnlyList<WonBox> Won,
    IReadOnlyList<SoldBox> Sold,
    IReadOnlyList<BoxContents> Contents
) : ICatalogueFile
{
    /// <summary>The box that a win in this club earns: the best whose level the club has reached.</summary>
    public WonBox WonIn(Club club) => Won.Last(box => box.FromClubLevel <= club.Level);

    public WonBox? FindWon(int rank) => Won.FirstOrDefault(box => box.Rank == rank);

    public SoldBox? FindSold(int id) => Sold.FirstOrDefault(box => box.Id == id);

    public BoxContents ContentsOf(int rank) => Contents.First(contents => contents.Rank == rank);

    /// <summary>Only coin clubs and the festival pay their wins with a box.</summary>
    public static bool PaysBox(Club club) => club.Kind is ClubKind.Coin or ClubKind.Festival;

    public IEnumerable<string> Problems(Catalogue whole)
    {
        if (Slots < 1)
            yield return "there must be a box slot";
        if (
            Won is not [{ FromClubLevel: 1 }, ..]
            || !Won.Zip(Won.Skip(1)).All(pair => pair.First.FromClubLevel < pair.Second.FromClubLevel)
        )
            yield return "the won boxes must start at club level 1 and rise";

        var ids = Won.Select(box => box.Id).Concat(Sold.Select(box => box.Id)).ToList();
        var taken = whole.Shop.Packs.Select(pack => pack.Id).ToHashSet();
        foreach (var id in ids.Where(id => !taken.Add(id)))
            yield return $"item {id} is sold twice";

        foreach (var box in Won.Where(box => box is not { UnlockHours: > 0, CashPerHour: > 0 }))
            yield return $"box {box.Id} unlocks in no time or opens for nothing";
        foreach (var box in Sold.Where(box => box.Price.Amount <= 0))
            yield return $"box {box.Id} costs nothing";

        int[] ranks = [.. Won.Select(box => box.Rank), .. Sold.Select(box => box.Rank)];
        foreach (var rank in ranks.Distinct())
        {
            if (Contents.FirstOrDefault(contents => contents.Rank == rank) is not { } contents)
                yield return $"boxes of rank {rank} hold nothing";
            else if (contents.Problem(whole.Shop) is { } problem)
                yield return $"boxes of rank {rank} {problem}";
        }
    }
}

/// <summary>A box that a win puts in a slot, to be unlocked in time or opened at once for cash.</summary>
/// <param name="FromClubLevel">The least level of the clubs whose wins earn this box.</param>
/// <param name="CashPerHour">What opening the box at once costs for each hour that its unlock would still take.</param>
internal sealed record WonBox(int Id, int Rank, string Name, int FromClubLevel, int UnlockHours, int CashPerHour)
{
    public int UnlockSeconds => UnlockHours * 3600;

    /// <summary>The price of opening at once with this many seconds of the unlock left: one rate a started hour.</summary>
    public int PriceFor(long secondsLeft) => CashPerHour * (int)((Math.Max(secondsLeft, 0) + 3599) / 3600);
}

/// <summary>A box on sale, which opens as soon as it is bought.</summary>
internal sealed record SoldBox(int Id, int Rank, string Name, Wallet.Money Price)
{
    public bool IsMaster => Rank >= MallConstants.BOX_MASTER_PLATINUM;
}

/// <summary>What a grade of box holds, each range from its least to its most.</summary>
/// <param name="Cues">How many different cues the box gives pieces of.</param>
/// <param name="CashPercent">The chance that the box holds cash at all.</param>
/// <param name="AvatarPercent">The chance that the box holds an avatar that the player lacks.</param>
/// <param name="CueGrade">The grade of the Master cues whose pieces it holds, when it is not the box's rank.</param>
internal sealed record BoxContents(
    int Rank,
    IReadOnlyList<int> Coins,
    int Cues,
    IReadOnlyList<int> Pieces,
    IReadOnlyList<int> Cash,
    int CashPercent,
    int AvatarPercent,
    int? CueGrade = null
)
{
    public int MasterGrade => CueGrade ?? Rank;

    public bool IsMaster => Rank >= MallConstants.BOX_MASTER_PLATINUM;

    public string? Problem(ShopCatalogue shop)
    {
        IReadOnlyList<int>[] ranges = [Coins, Pieces, Cash];
        if (ranges.Any(range => range is not [> 0 and var least, var most] || least > most))
            return "need ranges of two amounts above zero, the least first";
        if (Cues < 1 || CashPercent is < 0 or > 100 || AvatarPercent is < 0 or > 100)
            return "need a cue and chances from 0 to 100";
        return IsMaster && !shop.Cues.Any(cue => cue.Category == CueCategory.Master && cue.Grade == MasterGrade)
            ? "have no Master cue of their grade"
            : null;
    }
}
