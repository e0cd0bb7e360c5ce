/*
 * Plays a row of matches in one world, each ended in its own way, and after each compares three
 * records of the player's money: the server's account, its ledger and the balance on the screen.
 * An entry of the table names the match, ends it and gives the coins it should bring. The order
 * matters, since the balance carries over and the last win relies on the stake that the loss
 * before it left open.
 */
using Tablorn.Drive.Monkeying;

namespace Tablorn.Game.Tests.Modes.Versus;

public sealed class MoneyAddsUpTests : CoinMatchTest
{
    private const int Fee = 50;
    private const int Prize = 100;

    [Fact]
    public void After_a_mixed_run_the_screen_the_server_and_its_ledger_agree()
    {
        Game.ReachHome();
        (string Name, Action End, int? Gain)[] matches =
        [
            ("a first win, killed before its reward is shown", () => Then(() => FinishGame(won: true), Kill), null),
            ("a loss", () => FinishGame(won: false), -Fee),
            ("a win", () => FinishGame(won: true), Prize - Fee),
            ("an exit", Game.Leave, -Fee),
            ("a kill in mid-match", Kill, -Fee),
            ("a kill between the settlement and the result", KillWhenSettled, Prize - Fee),
            ("a win after the server was away", () => Then(RestartServer, () => FinishGame(won: true)), Prize - Fee),
            ("a win whose settlement's reply is lost", WinUnheard, Prize - Fee),
            ("the same, and home is reached before the network is back", WinUnheardAndGoHome, Prize - Fee),
            ("a loss while the server is away", () => Game.WithoutServer(() => FinishGame(won: false)), -Fee),
            ("a win, with the stake of that loss still open", () => FinishGame(won: true), Prize - Fee),
        ];

        foreach (var (name, end, gain) in matches)
        {
            var before = Books().Coins;
            Game.EnterClub();
            Game.UntilMatchBegins();
            end();
            Game.WalkHome();

            var (books, ledger) = (Books(), Ledger());
            // The name stands on both sides of the comparison only so that a failure tells which
            // match it was.
            Assert.Equal((name, books), (name, ledger));
            Assert.Equal((name, books), (name, Game.BalanceOnScreen()));
            // The first win has no fixed gain because its bonus comes on top; there only the
            // agreement of the records counts. Otherwise a win brings 100 - 50 = 50 and a loss
            // -50.
            if (gain is not null)
                Assert.Equal((name, before + gain), (name, books.Coins));
        }
    }

    private static void Then(Action first, Action second) => (first + second)();

    private void Kill() => Game.Relaunch();

    private void RestartServer() => Game.WithoutServer(() => Game.Wait(5));

    private void KillWhenSettled()
    {
        // Counted before the match ends, so that settlements of earlier matches cannot satisfy the
        // wait.
        var settled = Settlements.Count;
        Game.EndMatch(won: true);
        Game.Until(() => Settlements.Count > settled, "the settlement");
        Kill();
    }

    private void WinUnheard()
    {
        // Set before the game ends, so that the server can book the win while the game hears
        // nothing of it.
        Game.Outage = Outage.RepliesLost;
        FinishGame(won: true);
    }

    private void WinUnheardAndGoHome()
    {
        WinUnheard();
        Game.Tap("backBtn");
        Game.Until("playBtn");
        Game.Tap("backBtn");
        Game.Until("eightBallBtn");
        Game.Wait(1);
    }

    private Balance Books() => ServerBooks.Accounts(World);

    private Balance Ledger() => ServerBooks.Ledger(World);
}
