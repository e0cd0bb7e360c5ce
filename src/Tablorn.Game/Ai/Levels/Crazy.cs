using Tablorn.Game.Ai.Search;

namespace Tablorn.Game.Ai.Levels;

/// <summary>Level 5: no aim error, and banks, but no combinations.</summary>
/// <remarks>
/// Its shots take their power from the behaviour table. A table by length, which strikes almost every cut at full
/// power, pots as often but sends the cue ball after the ball too: fewer of its pots keep the table.
/// </remarks>
public sealed class Crazy(Component owner) : God(owner)
{
    protected override AICalculationData Plan() => godCalculation(canPolyline: true, canPassBall: false);
}
