/*
 * Checks how coin amounts are shortened and how I18N answers before and after its table is read.
 */
using Tablorn.Game.App.Texts;

namespace Tablorn.Game.Tests.App.Texts;

public sealed class TextTests : ShellTest
{
    /// <summary>
    /// Rounding comes after the choice of unit: 999,999 stays in thousands as 1000.0k, and 1.25
    /// million rounds up to 1.3M.
    /// </summary>
    [Theory]
    [InlineData(-200_000, "-200000")]
    [InlineData(99_999, "99999")]
    [InlineData(100_000, "100k")]
    [InlineData(123_450, "123.5k")]
    [InlineData(999_999, "1000.0k")]
    [InlineData(1_250_000, "1.3M")]
    [InlineData(3_000_000_000, "3B")]
    public void Amounts_shorten_from_a_hundred_thousand(long coins, string text) =>
        Assert.Equal(text, UtilMethod.instance.getCoinsFormat(coins));

    [Fact]
    public void A_key_shows_as_itself_before_the_table_is_read_and_as_nothing_if_the_table_lacks_it()
    {
        Assert.Equal("time_out", I18N.getText("time_out"));

        I18N.init();

        Assert.Equal("", I18N.getText("no_such_key"));
        // The caller gets an empty text, but the missing key is also raised as a fault that quotes
        // it.
        Assert.Contains("\"no_such_key\"", Assert.Throws<DriveException>(Game.ThrowOnFault).Message);
        Assert.Equal("You ran out of time", I18N.getText("time_out", I18N.getText("you"), "spare"));
        Assert.Equal("Player 1 to break", I18N.getsentenceText("practice_player_one", "practice_breaking"));
    }
}
