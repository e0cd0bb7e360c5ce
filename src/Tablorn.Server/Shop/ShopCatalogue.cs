/*
 * Holds the shop's fixed data, looks up cues by id, and checks that data against rules the other
 * shop code leans on. Problems yields a message for a broken rule and goes on to the next; as an
 * iterator, it checks nothing until its caller enumerates it.
 */
using Tablorn.Protocol.Shop;

namespace Tablorn.Server.Shop;

/// <summary>The cues, the one that every player starts with, the rules of pieces and free cues, and the packs.</summary>
internal sealed record ShopCatalogue(
    int StarterCue,
    IReadOnlyList<CueDesign> Cues,
    PieceRules Pieces,
    FreeCueRules FreeCues,
    IReadOnlyList<CurrencyPack> Packs
) : ICatalogueFile
{
    public bool HasCue(int id) => Cues.Any(cue => cue.Id == id);

    /// <summary>
    /// Throws for an unknown id, so it suits ids known to be listed; for an id from a request use
    /// Find, which returns null.
    /// </summary>
    public CueDesign Cue(int id) => Cues.First(cue => cue.Id == id);

    public CueDesign? Find(int id) => Cues.FirstOrDefault(cue => cue.Id == id);

    public IEnumerable<string> Problems(Catalogue whole)
    {
        // A null from Find fails the pattern too, so a missing starter cue is reported here.
        if (Find(StarterCue) is not { Time: 0, Price: null })
            yield return "the starter cue does not exist, adds time or has a price";

        // Lookups stop at the first match, so they would never reach a second cue with the same
        // id.
        foreach (var twins in Cues.CountBy(cue => cue.Id).Where(id => id.Value > 1))
            yield return $"cue {twins.Key} is listed twice";

        foreach (var cue in Cues)
        {
            int[] attributes = [cue.Aim, cue.Spin, cue.Force];
            if (attributes.Any(value => value is < 0 or > PieceRules.MaxAttribute))
                yield return $"cue {cue.Id} has an attribute outside 0 to {PieceRules.MaxAttribute}";
            if (cue.Time is < 0 or > PieceRules.MaxTime)
                yield return $"cue {cue.Id} adds more than {PieceRules.MaxTime} seconds";
            if (cue.Grade is < MallConstants.CUE_LEVEL_BRONZE or > MallConstants.CUE_LEVEL_MASTER)
                yield return $"cue {cue.Id} has no valid grade";
            if (cue.Price is { Amount: <= 0 })
                yield return $"cue {cue.Id} costs nothing";
            if (cue.IsPieced && cue.Price is not null)
                yield return $"cue {cue.Id} is made of pieces but has a price";
            if (cue.Club is { } club && !whole.Clubs.Clubs.Any(known => known.Id == club))
                yield return $"cue {cue.Id} names an unknown club";
        }

        // Amounts compare only within one currency, so a category sold for both coins and cash
        // makes two shelves.
        foreach (
            var shelf in Cues.Where(cue => cue.Price is not null).GroupBy(cue => (cue.Category, cue.Price!.Currency))
        )
        {
            var byPrice = shelf.OrderBy(cue => cue.Price!.Amount).ToList();
            // Neighbours suffice: prices 100, 200 and 300 give the pairs (100, 200) and (200,
            // 300), and a strict rise carries over. Equal prices are reported, and a lone cue has
            // no pair.
            foreach (var (cheaper, dearer) in byPrice.Zip(byPrice.Skip(1)))
                if (!IsStronger(dearer, cheaper))
                    yield return $"cue {dearer.Id} is not dearer and stronger in every attribute than cue {cheaper.Id} of its category";
        }

        foreach (var problem in Pieces.Problems(Cues))
            yield return problem;

        foreach (var pack in Packs.Where(pack => pack.Amount <= 0 || pack.Dollars <= 0))
            yield return $"pack {pack.Id} is empty or costs nothing";
    }

    /// <summary>The shop shows the four attributes as bars, which rise with the price along a category.</summary>
    private static bool IsStronger(CueDesign dearer, CueDesign cheaper) =>
        dearer.Price!.Amount > cheaper.Price!.Amount
        && dearer.Aim > cheaper.Aim
        && dearer.Spin > cheaper.Spin
        && dearer.Force > cheaper.Force
        && dearer.Time > cheaper.Time;
}
