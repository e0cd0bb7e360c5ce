/*
 * Checks the price in cash of the coins a player lacks, on a club record alone and without a
 * running game.
 */
using Tablorn.Game.Backend.Records;

namespace Tablorn.Game.Tests.Modes.Versus.Clubs;

public sealed class ClubTermsTests
{
    /// <summary>
    /// With 120 coins of 500, 380 are missing: 3.8 at 100 a piece, so 4. Nothing missing, no rate
    /// or too little cash gives null. All-in clubs count from lowest_coins.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 120, 4, 4)]
    [InlineData(0, 100, 100, 4, 4)]
    [InlineData(0, 100, 120, 3, null)]
    [InlineData(0, 100, 500, 9, null)]
    [InlineData(0, 0, 120, 9, null)]
    [InlineData(0, 100, 120, int.MaxValue, 4)]
    [InlineData(1, 250, 0, 4, 4)]
    public void The_exchange_rounds_up_to_whole_cash(int allIn, int rate, long coins, int cash, int? price)
    {
        var club = new CoinsMarketModel
        {
            single_fee = 500,
            lowest_coins = 1000,
            is_all_in = allIn,
            coins_exchange = rate,
        };

        Assert.Equal(price, club.CashToEnter(new() { coins = coins, cash = cash }));
    }
}
