/*
 * Flies ten coins between two points and checks their path and their return to the pool.
 */
using Tablorn.Game.Modes.Versus.Stage;

namespace Tablorn.Game.Tests.Modes.Versus;

public sealed class CoinFlightTests : ShellTest
{
    [Fact]
    public void A_long_flight_stays_near_its_line_and_reuses_its_coins()
    {
        var pool = new PvpGoldPool();
        var flight = new PvpGoldFly(pool);
        var sky = World.Scene.Spawn(new Widget { Components = [pool, flight] });
        var hasLanded = false;
        var widest = 0f;

        // Both ends lie at height 0, so a coin's distance from the line is simply its absolute Y.
        flight.SetGoldFly(new Vector2(-200, 0), new Vector2(200, 0), sky, goldNumber: 10, () => hasLanded = true);
        Game.Stepped += () => widest = Math.Max(widest, sky.Children.Max(coin => Math.Abs(coin.Y)));
        Game.Until(() => hasLanded);
        // Copied at once, because the handler keeps measuring during the wait below.
        var widestInFlight = widest;
        Game.Wait(.1);

        Assert.InRange(widestInFlight, 20, 150);
        Assert.Equal(pool.pooledAmount, sky.Children.Count(coin => !coin.Active));
    }
}
