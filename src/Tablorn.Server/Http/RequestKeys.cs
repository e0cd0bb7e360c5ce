using Tablorn.Server.Accounts;

namespace Tablorn.Server.Http;

/// <summary>
/// The keys under which a player's changing requests are served once. A retry comes within seconds, so a key is
/// remembered for a day at least and forgotten after two.
/// </summary>
internal static class RequestKeys
{
    private const string Prefix = "request/";

    private const string DeleteForgotten = $$"""
        DELETE FROM "Claims" WHERE "AccountId" = @p0 AND "Key" LIKE '{{Prefix}}%' AND "Key" < @p1
        """;

    /// <summary>Takes the key, or refuses a request that was served under it already.</summary>
    public static void Take(Player player, string key)
    {
        var today = player.Clock.Today;
        var yesterday = today.AddDays(-1);
        var forgotten = KeyOn(yesterday, "");
        player.Db.Sql.Execute(DeleteForgotten, player.Id, forgotten);

        if (player.Claims.Count(KeyOn(yesterday, key)) > 0 || !player.Claims.TryTake(KeyOn(today, key)))
            throw new RefusalException(RefusalCode.AlreadyDone, "This request has already been served.");
    }

    private static string KeyOn(DateOnly day, string key) => $"{Prefix}{day:O}/{key}";
}
