using Tablorn.Server.Accounts;

namespace Tablorn.Server.Daily;

/// <summary>The wait after a payment, read from the ledger that the payment left.</summary>
internal static class Cooldown
{
    public static int SecondsLeft(Player player, string reason, int seconds) =>
        LastPaid(player, reason) is { } paid ? (int)Math.Max(0, paid + seconds - player.Clock.UnixSeconds) : 0;

    /// <summary>When a payment for the reason was last made, in Unix seconds.</summary>
    public static long? LastPaid(Player player, string reason) =>
        player
            .Db.Ledger.Where(entry => entry.AccountId == player.Id && entry.Reason == reason)
            .Max(entry => (long?)entry.Time);
}
