/*
 * Lists the day's tasks that are open to a player and pays one when it is collected. Progress is
 * not stored here: TaskProgress works it out afresh on each request from the player's claims and
 * settled games. The list and the home screen's dot share one filter, while Collect looks the task
 * up by id and checks it again before it counts and pays.
 */
using Tablorn.Protocol;
using Tablorn.Protocol.Events;
using Tablorn.Server.Accounts;
using Tablorn.Server.Http;
using Tablorn.Server.Wallet;
using static Tablorn.Protocol.ServiceConstants;

namespace Tablorn.Server.Daily;

/// <summary>The day's tasks, opened by level and paid once each time they are done.</summary>
internal sealed class TaskRoutes(DailyCatalogue daily, int topLevel) : IFeature
{
    private const int Finished = 1;
    private const int Unfinished = 0;

    public void Map(Routes routes)
    {
        routes.Get(ServiceConstants.TASK_GET_OR_PUT, List);
        routes.Put(ServiceConstants.TASK_GET_OR_PUT, Collect);
    }

    /// <summary>Whether a task listed to the player waits to be collected.</summary>
    public bool AnyFinished(Player player) => Listed(player).Any(progress => progress.IsFinished);

    private TaskResponse List(Player player, Fields fields)
    {
        var level = player.Level.Number;
        // Listed is lazy, so the list is made once here; otherwise counting and describing would
        // each work out the progress again.
        var listed = Listed(player).ToList();
        // DefaultIfEmpty supplies a 0 when no task opens above this level, where Min would throw.
        // At level 7 with tasks at 5, 10 and 15 the answer is 10; with none above, it is topLevel
        // + 1.
        var nextLevel = daily.Tasks.Where(task => task.Level > level).Select(task => task.Level).DefaultIfEmpty();
        return new TaskResponse
        {
            data = new()
            {
                page_total = 1,
                count = listed.Count,
                data = new()
                {
                    next_task_level = nextLevel.Min() is > 0 and var next ? next : topLevel + 1,
                    task_list = [.. listed.Select(Describe)],
                },
            },
        };
    }

    private TaskRewardResponse Collect(Player player, Fields fields)
    {
        var id = fields.Int(TaskFields.Task);
        var task =
            daily.Tasks.FirstOrDefault(task => task.Id == id)
            ?? throw new RefusalException(RefusalCode.Unknown, "There is no such task.");
        if (task.Level > player.Level.Number)
            throw new RefusalException(RefusalCode.NotAllowed, $"This task opens at level {task.Level}.");

        var progress = TaskProgress.Of(player, task);
        // This comes before the finished check because a used-up task also counts as not finished,
        // and would get the wrong refusal.
        if (progress.IsUsedUp)
            throw new RefusalException(RefusalCode.AlreadyDone, "You have already collected this task today.");
        if (!progress.IsFinished)
            throw new RefusalException(RefusalCode.NotAllowed, "This task is not finished yet.");

        // TaskProgress reads the day's count and the last payment under this same key, so both
        // calls must use it for the task's countdown and next round to work.
        var key = TaskProgress.Key(task);
        player.Claims.TakeDaily(key, task.TimesADay);
        player.Purse.Earn(task.Pays, key);
        // The currency that was not paid is sent as 0, which is not the player's total.
        var coins = task.Pays.Currency == Currency.Coins;
        return new TaskRewardResponse
        {
            data = new() { coins = coins ? player.Purse.Coins : 0, cash = coins ? 0 : player.Purse.Cash },
        };
    }

    private IEnumerable<TaskProgress> Listed(Player player) =>
        daily
            .Tasks.Where(task => task.Level <= player.Level.Number)
            .Select(task => TaskProgress.Of(player, task))
            .Where(progress => !progress.IsUsedUp);

    /// <summary>
    /// A task that is waiting to come back is still listed, with its countdown, no progress and the
    /// unfinished status. Progress stops at the target: 7 games towards 5 are sent as 5.
    /// </summary>
    private TaskModel Describe(TaskProgress progress) =>
        new()
        {
            id = progress.Task.Id,
            level = progress.Task.Level,
            type = (int)progress.Task.Goal,
            title = progress.Task.Title,
            reward_type = (int)progress.Task.Pays.Currency,
            reward_value = progress.Task.Pays.Amount,
            completed_times = progress.Done,
            complete_times = progress.Task.Target,
            countdown = progress.Countdown,
            status = progress.IsFinished ? Finished : Unfinished,
            jump_pos = daily.TaskJump,
        };
}
