/*
 * Exercises the daily tasks: which ones a level opens, what counts towards them, when they can be
 * collected and when they return. Play stakes and settles one game in the first club, and Tasks
 * reads the list that Progress and Single pick from. Progress gives the count and the status,
 * where 1 means ready to collect. A PUT with the task's id collects it, and the task leaves the
 * list once the day has no more of it to give.
 */
using Tablorn.Protocol.Clubs;
using Tablorn.Protocol.Events;

namespace Tablorn.Server.Tests.Daily;

public sealed class TaskTests : ServerTest
{
    private const int First = ClubIds.First;
    private const int PlayThree = 2;
    private const int WinTwo = 3;

    [Fact]
    public async Task A_new_player_sees_the_two_tasks_of_level_1_and_the_level_of_the_next()
    {
        var tasks = await Tasks();
        Assert.Equal([PlayThree, WinTwo], tasks.task_list.Select(task => task.id));
        Assert.Equal(2, tasks.next_task_level);
        Assert.All(tasks.task_list, task => Assert.Equal("pvp_menu", task.jump_pos));

        // Level 20 adds tasks 4 to 7 to the two that level 1 shows.
        await Give(Grant.Level, 20);
        Assert.Equal([2, 3, 4, 5, 6, 7], (await Tasks()).task_list.Select(task => task.id));
        Assert.True((await Tasks()).next_task_level > 20);
    }

    [Fact]
    public async Task Win_two_counts_won_settlements_only_pays_once_and_starts_again_the_next_day()
    {
        await Give(Grant.Coins, 10_000);
        // These two stakes stay unsettled, and two lost games follow. Progress must remain 0,
        // because neither a stake nor a loss is a win.
        await Player.Stake(First);
        await Player.Stake(First);
        await Play(won: false);
        await Play(won: false);
        Assert.Equal((0, 0), Progress(await Tasks(), WinTwo));
        Assert.Equal(403, await Player.Code($"PUT /bl/task task_id={WinTwo}"));

        await Play(won: true);
        await Play(won: true);
        Assert.Equal((2, 1), Progress(await Tasks(), WinTwo));

        var coins = (await Player.User()).coins;
        var codes = await Task.WhenAll(
            Enumerable.Range(0, 50).Select(_ => Player.Code($"PUT /bl/task task_id={WinTwo}"))
        );
        Assert.Equal(1, codes.Count(code => code == 200));
        Assert.Equal(coins + 300, (await Player.User()).coins);
        Assert.DoesNotContain(WinTwo, (await Tasks()).task_list.Select(task => task.id));
        // A task already collected answers 409, unlike the 403 above for one not yet finished.
        Assert.Equal(409, await Player.Code($"PUT /bl/task task_id={WinTwo}"));

        Time.Now = Time.Now.Date.AddDays(1);
        Assert.Equal((0, 0), Progress(await Tasks(), WinTwo));
    }

    [Fact]
    public async Task Play_three_comes_back_an_hour_after_each_collection_and_counts_only_from_then()
    {
        await Give(Grant.Coins, 10_000);
        for (var round = 0; round < 3; round++)
        {
            for (var game = 0; game < 3; game++)
                await Play(won: false);
            Assert.Equal(200, await Player.Code($"PUT /bl/task task_id={PlayThree}"));
            // The third collection is the last of the day, so no countdown follows and the task
            // must be gone from the list.
            if (round == 2)
                break;

            var back = Single(await Tasks(), PlayThree);
            Assert.Equal((3600L, 0, 0), (back.countdown, back.completed_times, back.status));
            // Played during the hour's wait, this game must not count: progress is still 0 when
            // the task opens again.
            await Play(won: false);
            Time.Now += TimeSpan.FromHours(1);
            Assert.Equal((0, 0), Progress(await Tasks(), PlayThree));
        }
        Assert.DoesNotContain(PlayThree, (await Tasks()).task_list.Select(task => task.id));
    }

    /// <summary>
    /// At level 1, task 7 is still locked and task 3 is unfinished, so both get 403. Ids 99 and 0
    /// name no task and get 404, while a negative id is malformed and gets 400.
    /// </summary>
    [Theory]
    [InlineData(99, 1, 404)]
    [InlineData(7, 1, 403)]
    [InlineData(3, 1, 403)]
    [InlineData(0, 1, 404)]
    [InlineData(-1, 1, 400)]
    public async Task A_task_that_cannot_be_collected_is_refused_and_changes_nothing(int task, int level, int code)
    {
        await Give(Grant.Level, level);
        var before = Database.Dump(Folder);
        Assert.Equal(code, await Player.Code($"PUT /bl/task task_id={task}"));
        Assert.Equal(before, Database.Dump(Folder));
    }

    [Fact]
    public async Task The_coins_task_counts_the_prizes_of_the_day()
    {
        await Give(Grant.Level, 20);
        await Give(Grant.Coins, 100_000);
        var prizes = new List<long>();
        while (Progress(await Tasks(), 5).Done < 5000)
        {
            await Player.Stake(10103);
            var before = (await Player.User()).coins;
            // The balance is read after the stake, so the difference is the prize alone, without
            // the stake taken off.
            prizes.Add((await Player.Settle(10103, won: true)).coins - before);
        }
        // The loop stops at the first settlement that brings the task to 5000. The prizes must
        // cross that line with the very last one, which shows that the task counts prizes and not
        // stakes.
        Assert.True(prizes.Sum() >= 5000 && prizes.SkipLast(1).Sum() < 5000);
        Assert.Equal(200, await Player.Code("PUT /bl/task task_id=5"));
    }

    private async Task Play(bool won)
    {
        await Player.Stake(First);
        await Player.Settle(First, won);
    }

    /// <summary>
    /// The reply's data is declared more loosely than needed, so IsType both checks that it is
    /// exactly a TaskDataModel and returns it as one.
    /// </summary>
    private async Task<TaskDataModel> Tasks() =>
        Assert.IsType<TaskDataModel>((await Player.Data<TDataModel>("GET /bl/task")).data);

    private static TaskModel Single(TaskDataModel tasks, int id) => tasks.task_list.Single(task => task.id == id);

    /// <summary>
    /// The pattern only names the task so that two of its fields can be returned. Single throws
    /// when the task is not listed, so a hidden task fails the test instead of reading as (0, 0).
    /// </summary>
    private static (int Done, int Status) Progress(TaskDataModel tasks, int id) =>
        Single(tasks, id) is var task ? (task.completed_times, task.status) : default;
}
