using Tablorn.Protocol.Shop;

namespace Tablorn.Server.Shop;

/// <summary>The cues, the one that every player starts with, and the currency packs.</summary>
internal sealed record ShopCatalogue(int StarterCue, IReadOnlyList<CueDesign> Cues, IReadOnlyList<CurrencyPack> Packs)
    : ICatalogueFile
{
    private const int MaxAttribute = 100;

    public bool HasCue(int id) => Cues.Any(cue => cue.Id == id);

    public CueDesign Cue(int id) => Cues.First(cue => cue.Id == id);

    public IEnumerable<string> Problems(Catalogue whole)
    {
        if (!HasCue(StarterCue))
            yield return "the starter cue does not exist";

        foreach (var twins in Cues.CountBy(cue => cue.Id).Where(id => id.Value > 1))
            yield return $"cue {twins.Key} is listed twice";

        foreach (var cue in Cues)
        {
            int[] attributes = [cue.Aim, cue.Spin, cue.Force, cue.Time];
            if (attributes.Any(value => value is < 0 or > MaxAttribute))
                yield return $"cue {cue.Id} has an attribute outside 0 to {MaxAttribute}";
            if (cue.Grade is < MallConstants.CUE_LEVEL_BRONZE or > MallConstants.CUE_LEVEL_MASTER)
                yield return $"cue {cue.Id} has no valid grade";
            if (cue.Price is { Amount: <= 0 })
                yield return $"cue {cue.Id} costs nothing";
        }

        foreach (var pack in Packs.Where(pack => pack.Amount <= 0 || pack.Dollars <= 0))
            yield return $"pack {pack.Id} is empty or costs nothing";
    }
}
