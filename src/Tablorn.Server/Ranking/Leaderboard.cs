using Microsoft.EntityFrameworkCore;
using Tablorn.Protocol.Community;
using Tablorn.Server.Accounts;
using Tablorn.Server.Storage;

namespace Tablorn.Server.Ranking;

/// <summary>
/// The weekly ranking of club prizes: real players by what the ledger says they won, and simulated players by a total
/// drawn for each week, which they earn evenly hour by hour. Ties go to the lower id.
/// </summary>
internal sealed class Leaderboard(RankingCatalogue catalogue, LevelTable levels)
{
    public const string PrizeKeyStem = "ranking-prize/";

    private const string AddWin = """
        INSERT INTO "WeekWinnings" ("AccountId", "Week", "Coins") VALUES (@p0, @p1, @p2)
        ON CONFLICT ("AccountId", "Week") DO UPDATE SET "Coins" = "WeekWinnings"."Coins" + excluded."Coins"
        """;

    private const string SelectWon = """
        SELECT "Coins" FROM "WeekWinnings" WHERE "AccountId" = @p0 AND "Week" = @p1
        """;

    // Made once and never changed, so read once; two requests that read it at once read the same.
    private List<Robot>? _robots;

    public RankingCatalogue Catalogue => catalogue;

    /// <summary>Counts a club prize that has just been paid into the week in which it was paid.</summary>
    public static void CountWin(Player player, long coins) =>
        player.Db.Sql.Execute(AddWin, player.Id, Weeks.Of(player.Clock.Today), coins);

    /// <summary>The coins that a player won in a week.</summary>
    public static long WonBy(Player player, int week) => player.Db.Sql.ReadNumber(SelectWon, player.Id, week) ?? 0;

    public static string PrizeKey(int week) => $"{PrizeKeyStem}{week}";

    /// <summary>A week's board. A week that has ended is read as it stood at its end.</summary>
    public Board Read(GameDb db, int week, int hoursGone)
    {
        var hours = Math.Clamp(hoursGone, 0, RankingCatalogue.HoursAWeek);
        _robots ??= [.. db.Robots.AsNoTracking()];
        var robots = _robots.Select(robot => new Entry(robot, RobotCoins(robot, week, hours)));
        return new Board(db, week, [.. robots.Where(entry => entry.Coins > 0)], catalogue.Listed);
    }

    /// <summary>A simulated player's total so far this week: most are small, a few near the best.</summary>
    public long RobotCoins(Robot robot, int week, int hoursGone)
    {
        var draw = Mix((ulong)robot.Luck ^ (ulong)week * 0x9E3779B97F4A7C15UL);
        var share = (draw >> 11) * (1.0 / (1UL << 53));
        var total = (long)(catalogue.RobotBest * Math.Pow(share, 4));
        return total * hoursGone / RankingCatalogue.HoursAWeek;
    }

    public RankModel Describe(Entry entry, int place)
    {
        var row = new RankModel
        {
            coins = entry.Coins,
            ranking = place,
            is_avatar = 1,
        };
        if (entry.Robot is { } robot)
        {
            row.name = robot.Name;
            row.lv = robot.Level;
            row.country = robot.Country;
            row.avatar_id = robot.AvatarId;
            row.avatar_url = $"{robot.AvatarId}";
            row.is_robot = 1;
        }
        else if (entry.Account is { } account)
        {
            row.name = account.Name;
            row.lv = levels.At(account.Experience).Number;
            row.avatar_id = account.AvatarId;
            row.avatar_url = $"{account.AvatarId}";
            row.pl_name = account.ProfileName;
            row.pl_avatar_url = account.ProfilePicture;
            row.is_avatar = account.ProfilePicture.Length > 0 ? 2 : 1;
        }
        return row;
    }

    private static ulong Mix(ulong value)
    {
        value += 0x9E3779B97F4A7C15UL;
        value = (value ^ (value >> 30)) * 0xBF58476D1CE4E5B9UL;
        value = (value ^ (value >> 27)) * 0x94D049BB133111EBUL;
        return value ^ (value >> 31);
    }

    /// <summary>What a row shows of an account.</summary>
    internal sealed record Member(string Name, long Experience, int AvatarId, string ProfileName, string ProfilePicture)
    {
        public static Member Of(Account account) =>
            new(account.Name, account.Experience, account.AvatarId, account.ProfileName, account.ProfilePicture);
    }

    /// <summary>One row before it is placed: a simulated player or an account.</summary>
    internal sealed record Entry(long Coins, int Id, Robot? Robot, Member? Account)
    {
        public Entry(Robot robot, long coins)
            : this(coins, robot.Id, robot, null) { }

        /// <summary>Whether this entry stands above another: more coins, or as many and a lower id.</summary>
        public bool IsAbove(long coins, int id) => Coins > coins || (Coins == coins && Id < id);
    }

    /// <summary>A week's standings, read once for one request.</summary>
    internal sealed class Board(GameDb db, int week, List<Entry> robots, int listed)
    {
        public int Week => week;

        public IReadOnlyList<Entry> Top()
        {
            var accounts = db
                .WeekWinnings.AsNoTracking()
                .Where(row => row.Week == week && row.Coins > 0)
                .OrderByDescending(row => row.Coins)
                .ThenBy(row => row.AccountId)
                .Take(listed)
                .Join(
                    db.Accounts,
                    row => row.AccountId,
                    account => account.Id,
                    // Only what a row shows: the board is asked for often, and an account holds much else.
                    (row, account) =>
                        new
                        {
                            row.Coins,
                            account.Id,
                            account.Name,
                            account.Experience,
                            account.AvatarId,
                            account.ProfileName,
                            account.ProfilePicture,
                        }
                )
                .AsEnumerable()
                .Select(row => new Entry(
                    row.Coins,
                    row.Id,
                    null,
                    new Member(row.Name, row.Experience, row.AvatarId, row.ProfileName, row.ProfilePicture)
                ));
            return
            [
                .. accounts
                    .Concat(robots)
                    .OrderByDescending(entry => entry.Coins)
                    .ThenBy(entry => entry.Id)
                    .ThenBy(entry => entry.Robot is null)
                    .Take(listed),
            ];
        }

        /// <summary>A player's place, however far down; 0 for one who has won nothing.</summary>
        public int PlaceOf(int accountId, long coins)
        {
            if (coins <= 0)
                return 0;

            var accountsAbove = db.WeekWinnings.Count(row =>
                row.Week == week && (row.Coins > coins || (row.Coins == coins && row.AccountId < accountId))
            );
            return 1 + accountsAbove + robots.Count(robot => robot.IsAbove(coins, accountId + 1));
        }
    }
}
