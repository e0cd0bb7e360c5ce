using Tablorn.Game.Ai.Search;

namespace Tablorn.Game.Ai.Levels;

/// <summary>Level 4: direct pots without error, struck just as hard as their length asks.</summary>
public sealed class Great(Component owner) : God(owner)
{
    protected override AICalculationData Plan()
    {
        var plan = godCalculation(canPolyline: false, canPassBall: false);
        plan.power = LengthOf(plan.chooseData) switch
        {
            < 3 => 12,
            < 5 => 18,
            < 7 => 23,
            < 9 => 28,
            < 11 => 32,
            < 13 => 36,
            _ => 40,
        };
        return plan;
    }
}
