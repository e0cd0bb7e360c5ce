using Tablorn.Game.Ai.Search;

namespace Tablorn.Game.Ai.Levels;

/// <summary>Level 2: a larger aim error, and a softer break of its own.</summary>
public class Stupid(Component owner) : God(owner)
{
    protected override AICalculationData Plan() => stupidOffsetAngle(1.2f, 0.15f);

    protected override float calPower() => 38;

    protected override float StrikingPower() => BreakPower;

    protected override void setHitPoint() { }
}
