using Tablorn.Server.Accounts;

namespace Tablorn.Server.Clubs;

/// <summary>A settled club game, kept so that the day's tasks count what the server itself has seen.</summary>
internal sealed class PlayedGame
{
    private const string Insert = """
        INSERT INTO "PlayedGames" ("AccountId", "ClubId", "Won", "Prize", "Time") VALUES (@p0, @p1, @p2, @p3, @p4)
        """;

    public long Id { get; init; }
    public required int AccountId { get; init; }
    public required int ClubId { get; init; }
    public required bool Won { get; init; }

    /// <summary>The coins that the settlement paid.</summary>
    public required long Prize { get; init; }
    public required long Time { get; init; }

    public static void Record(Player player, int clubId, bool won, long prize) =>
        player.Db.Sql.Execute(Insert, player.Id, clubId, won, prize, player.Clock.UnixSeconds);

    /// <summary>The player's games settled from a time on, oldest first.</summary>
    public static List<PlayedGame> Since(Player player, long time) =>
        [
            .. player
                .Db.PlayedGames.Where(game => game.AccountId == player.Id && game.Time >= time)
                .OrderBy(game => game.Id),
        ];
}
