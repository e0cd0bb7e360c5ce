using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Shop.Cues;

/// <summary>How the shop turns the server's lists into the rows of its tabs.</summary>
public static class CueLists
{
    public const string Recommended = "Recommend";
    public const string More = "More";

    /// <summary>The cues still to be bought, the recommended ones first, each group under its title.</summary>
    public static List<CueModel> WithTitles(IEnumerable<CueModel> cues)
    {
        var unowned = cues.Where(cue => cue.is_buy == MallConstants.NO).ToList();
        var recommended = unowned.FindAll(cue => cue.is_recommend == MallConstants.YES);
        var others = unowned.FindAll(cue => cue.is_recommend != MallConstants.YES);
        return [.. Group(Recommended, recommended), .. Group(More, others)];
    }

    /// <summary>The Honour or Master cues that are still to be assembled.</summary>
    public static List<CueModel> Pieced(IEnumerable<CueModel> cues) =>
        [.. cues.Where(cue => cue.is_own == MallConstants.NO)];

    private static IEnumerable<CueModel> Group(string title, List<CueModel> cues) =>
        cues.Count == 0 ? [] : [new CueModel { is_title = true, sort_title = title }, .. cues];
}
