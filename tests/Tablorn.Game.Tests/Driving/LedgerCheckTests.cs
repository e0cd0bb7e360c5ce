/*
 * Checks the driver's bookkeeping test, which compares account balances with the sum of the ledger
 * and with the money shown on screen. Each test starts from the home screen with a new account of
 * 500 coins and 10 cash, then either leaves the books in agreement or upsets one side and expects
 * a DriveException.
 */
using Microsoft.Data.Sqlite;
using Tablorn.Drive.Scripting;
using Tablorn.Game.Kit.Displays;

namespace Tablorn.Game.Tests.Driving;

public sealed class LedgerCheckTests : GameTest
{
    public LedgerCheckTests() => Game.ReachHome();

    [Fact]
    public void Agreeing_books_print_the_balances()
    {
        // A grant sets the balance and does not add to it: 1234 is printed, not 1734.
        Game.Grant(Grant.Coins, 1234);
        var output = new StringWriter();
        new ScriptRunner(Game, output).Run(new StringReader("ledger"));
        Assert.Equal("coins 1234, cash 10", output.ToString().Trim());
    }

    public static TheoryData<string, string> Faults =>
        new()
        {
            { "UPDATE Accounts SET Coins = Coins + 7", "but its ledger adds up to" },
            { "UPDATE Accounts SET Cash = Cash - 1", "but its ledger adds up to" },
            { "DELETE FROM Ledger WHERE Asset = 'Cash'", "but its ledger adds up to" },
        };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Money_that_moved_past_the_ledger_fails_the_check(string change, string reason)
    {
        var file = Path.Combine(World.DataFolder, "server", "tablorn.db");
        // Without pooling, disposing the connection also closes the database file, which the
        // server is using too.
        using (var connection = new SqliteConnection($"Data Source={file};Pooling=false"))
        {
            connection.Open();
            using var command = new SqliteCommand(change, connection);
            // Exactly one row must change, so a statement that matched nothing cannot pass for a
            // fault.
            Assert.Equal(1, command.ExecuteNonQuery());
        }

        var failure = Assert.Throws<DriveException>(() => Game.CheckBooks());
        Assert.Contains(reason, failure.Message);
    }

    [Fact]
    public void A_money_bar_that_does_not_catch_up_with_the_server_fails_the_check()
    {
        var coins = World.Get<WidgetTree>().VisibleWidgets().OfType<MoneyBar>().First();
        // Changes only the displayed amount, from 500 to 505, while the server's books stay right.
        coins.Amount.Value += 5;

        var failure = Assert.Throws<DriveException>(() => Game.CheckBooks());
        Assert.Contains("The screen shows Balance { Coins = 505, Cash = 10 }, but the server keeps", failure.Message);
    }
}
