using Tablorn.Server.Accounts;
using Tablorn.Server.Clubs;

namespace Tablorn.Server.Daily;

/// <summary>Where a task stands today, from the games that the server has settled.</summary>
internal sealed class TaskProgress
{
    private TaskProgress(DailyTask task, int collected, int done, long countdown)
    {
        Task = task;
        Collected = collected;
        Done = done;
        Countdown = countdown;
    }

    public DailyTask Task { get; }

    /// <summary>How often it has been collected today.</summary>
    public int Collected { get; }

    /// <summary>The progress, up to the target.</summary>
    public int Done { get; }

    /// <summary>Seconds until it can be done again.</summary>
    public long Countdown { get; }

    public bool IsUsedUp => Collected >= Task.TimesADay;

    public bool IsFinished => !IsUsedUp && Countdown == 0 && Done >= Task.Target;

    public static string Key(DailyTask task) => $"task/{task.Id}";

    /// <summary>A task counts from midnight or, once collected, from the moment that it comes back.</summary>
    public static TaskProgress Of(Player player, DailyTask task)
    {
        var collected = player.Claims.Count(player.Claims.Today(Key(task)));
        var midnight = player.Clock.StartOf(player.Clock.Today).ToUnixTimeSeconds();
        var backAt =
            collected > 0 && Cooldown.LastPaid(player, Key(task)) is { } paid
                ? Math.Max(midnight, paid + task.AgainAfterSeconds)
                : midnight;
        var countdown = Math.Max(0, backAt - player.Clock.UnixSeconds);
        var games = countdown > 0 ? [] : PlayedGame.Since(player, backAt);
        var done = Count(task, games);
        return new TaskProgress(task, collected, (int)Math.Min(done, task.Target), countdown);
    }

    private static long Count(DailyTask task, List<PlayedGame> games) =>
        task.Goal switch
        {
            TaskGoal.Played => games.Count,
            TaskGoal.Won => games.Count(game => game.Won),
            TaskGoal.WonInARow => LongestRun(games),
            TaskGoal.PrizeCoins => games.Sum(game => game.Prize),
            TaskGoal.PlayedFromClub => games.Count(game => InSeriesFrom(game.ClubId, task.Club!.Value)),
            TaskGoal.WonInClub => games.Count(game => game.Won && game.ClubId == task.Club),
            _ => 0,
        };

    private static int LongestRun(List<PlayedGame> games)
    {
        var (run, longest) = (0, 0);
        foreach (var game in games)
            longest = Math.Max(longest, run = game.Won ? run + 1 : 0);
        return longest;
    }

    /// <summary>A club of the same series, from the named one up: 10103 and 10105 are, 11001 is not.</summary>
    private static bool InSeriesFrom(int club, int least) => club / 100 == least / 100 && club >= least;
}
