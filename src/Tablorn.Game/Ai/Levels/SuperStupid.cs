using Tablorn.Game.Ai.Search;
using Tablorn.Game.Backend.Records;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Ai.Levels;

/// <summary>Level 1: the largest aim error, and the softest break, softer still against a beginner.</summary>
public sealed class SuperStupid(Component owner) : Stupid(owner)
{
    private const float PowerAgainstBeginner = 31.5f;

    protected override AICalculationData Plan() => stupidOffsetAngle(1.32f, 0.24f);

    protected override float calPower() => 35;

    protected override float StrikingPower() => Saves.GetUserInfo().IsBeginner ? PowerAgainstBeginner : BreakPower;
}
