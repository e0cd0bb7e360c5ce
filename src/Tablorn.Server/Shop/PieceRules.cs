using Tablorn.Protocol.Shop;

namespace Tablorn.Server.Shop;

/// <summary>How pieces assemble an Honour or Master cue, and what each of its upgrades takes and gives.</summary>
/// <param name="ToAssemble">The pieces that make the cue, at level 1.</param>
/// <param name="UpgradeCoinsByGrade">The coins of a cue's first upgrade, by grade from 1.</param>
/// <param name="UpgradeCoinFactors">What the later upgrades cost, as multiples of the first.</param>
internal sealed record PieceRules(
    int ToAssemble,
    PieceLadder Honour,
    PieceLadder Master,
    IReadOnlyList<int> UpgradeCoinsByGrade,
    IReadOnlyList<double> UpgradeCoinFactors
)
{
    /// <summary>Attributes stop there; the time that a cue adds stops at <see cref="MaxTime"/>.</summary>
    public const int MaxAttribute = MallConstants.CUE_ATTRIBUTE_MAX;

    /// <summary>The most seconds that any cue adds to the turn clock.</summary>
    public const int MaxTime = MallConstants.CUE_TIME_MAX;

    public int MaxLevel => Honour.UpgradePieces.Count + 1;

    /// <summary>The pieces that lift a cue from this level to the next; null at the top.</summary>
    public int? PiecesToUpgrade(CueDesign cue, int level) =>
        level < MaxLevel ? Ladder(cue).UpgradePieces[level - 1] : null;

    /// <summary>The coins that lift a cue from this level to the next; 0 at the top.</summary>
    public int CoinsToUpgrade(CueDesign cue, int level) =>
        level < MaxLevel ? (int)(UpgradeCoinsByGrade[cue.Grade - 1] * UpgradeCoinFactors[level - 1]) : 0;

    /// <summary>An attribute at a level, from its value at level 1.</summary>
    public int Raise(CueDesign cue, int value, int level, int ceiling = MaxAttribute) =>
        cue.IsPieced ? Math.Min(ceiling, Math.Max(value, value + Ladder(cue).GainPerLevel * (level - 1))) : value;

    public IEnumerable<string> Problems(IReadOnlyList<CueDesign> cues)
    {
        if (Master.UpgradePieces.Count != Honour.UpgradePieces.Count || UpgradeCoinFactors.Count != MaxLevel - 1)
            yield return "the piece ladders disagree on the number of levels";
        if (cues.Any(cue => cue.IsPieced && cue.Grade > UpgradeCoinsByGrade.Count))
            yield return "a pieced cue has a grade without an upgrade price";
    }

    private PieceLadder Ladder(CueDesign cue) => cue.Category == CueCategory.Honour ? Honour : Master;
}

/// <param name="UpgradePieces">The pieces of each upgrade in turn.</param>
/// <param name="GainPerLevel">What each upgrade adds to every attribute.</param>
internal sealed record PieceLadder(IReadOnlyList<int> UpgradePieces, int GainPerLevel);

/// <summary>Each day's cues that a video lends for a while, and that sell for less once it has.</summary>
internal sealed record FreeCueRules(int PerDay, int TrialMinutes, int DiscountPercent)
{
    public TimeSpan Trial => TimeSpan.FromMinutes(TrialMinutes);

    public int Discounted(int price) => (int)Math.Round(price * (100 - DiscountPercent) / 100.0);
}
