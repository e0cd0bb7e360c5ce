using Tablorn.Game.Ai.Search;

namespace Tablorn.Game.Ai.Levels;

/// <summary>Level 3: direct pots, with a small error that grows with the ball's run.</summary>
public sealed class Normal(Component owner) : God(owner)
{
    protected override AICalculationData Plan() => stupidOffsetAngle(1.2f, 0.1f);

    protected override void setHitPoint() { }
}
