namespace Tablorn.Game.Modes.Versus.Stakes;

/// <summary>What a series in the all-in club is played for.</summary>
/// <param name="IsPlayerAllIn">It is all that the player has; otherwise the opponent is poorer, and the player calls.</param>
public readonly record struct AllInStake(long Coins, bool IsPlayerAllIn)
{
    private const long FewestCoinsToCall = 1500;
    private const double CallChance = 21.0 / 101;
    private const float LeastCall = .7f;
    private const float MostCall = .95f;

    public static AllInStake Draw(long balance, Chance random) =>
        balance >= FewestCoinsToCall && random.Happens(CallChance)
            ? new(int.CreateSaturating(random.Range(LeastCall, MostCall) * balance), IsPlayerAllIn: false)
            : new(balance, IsPlayerAllIn: true);
}
