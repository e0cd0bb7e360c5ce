using Tablorn.Game.Ai.Search;

namespace Tablorn.Game.Ai.Levels;

/// <summary>Level 5: no aim error, and banks, but no combinations.</summary>
public sealed class Crazy(Component owner) : God(owner)
{
    protected override AICalculationData Plan() => godCalculation(canPolyline: true, canPassBall: false);
}
