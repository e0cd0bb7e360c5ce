/*
 * Draws one task as a row and acts on its button. Row builds the card around the component, and
 * OnCreate draws it and starts the tick if the task has a wait. A tap collects a finished task
 * through the server or else jumps to where it is done, by the same test that Draw uses for the
 * button's look. A good reply goes to the dialog, to the notices and into the stored totals.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Offline;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Timing;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Saving;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Protocol.Events;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Events.Daily;

/// <summary>A task's row: its prize, title and progress, and a button that collects it or leads to where it is done.</summary>
public sealed class TaskItemScript : Component
{
    private const int TaskAssetsSource = 13;

    private readonly Button _collectBtn = Button.Secondary("", ButtonSize.Small);
    private readonly ProgressBar _slider = new(18) { Stretch = Axes.X };
    private readonly Label _titleText = new(TextStyle.Heading);
    private readonly Label _count = new(TextStyle.Strong with { Fill = Palette.Mint });
    private readonly RewardTile _prize = new(Hue.Amber) { Size = new(92, 100) };
    private TaskModel mTaskModel = new();
    private TaskScript _dialog = null!;
    /// <summary>
    /// Seconds left to wait, copied from the task's countdown. Tick lowers this copy and leaves the
    /// model as the server sent it.
    /// </summary>
    private long timerCD;

    /// <summary>A row for a task, with one tick of its own for a task that comes back later.</summary>
    public static Card Row(TaskModel task, TaskScript dialog)
    {
        var row = new TaskItemScript
        {
            mTaskModel = task,
            _dialog = dialog,
            timerCD = task.countdown,
        };
        row._collectBtn.Named($"task{task.id}Btn").OnClick(row.OnTap);
        return new Card(Hue.Night)
        {
            Stretch = Axes.X,
            Height = 118,
            Components = [row],
            Content =
            [
                new Row(Spacing.Large)
                {
                    Stretch = Axes.X,
                    Padding = new(Spacing.Medium, Spacing.Small),
                    Children =
                    [
                        row._prize,
                        new Column(Spacing.Small)
                        {
                            Stretch = Axes.X,
                            Children =
                            [
                                new Row(Spacing.Medium)
                                {
                                    Stretch = Axes.X,
                                    Children = [row._titleText, new Widget { Stretch = Axes.X }, row._count],
                                },
                                row._slider,
                            ],
                        },
                        row._collectBtn,
                    ],
                },
            ],
        };
    }

    protected override void OnCreate()
    {
        Draw();
        // Logged once for each row made with a finished task, even if its wait is still running;
        // later redraws don't log it again.
        if (mTaskModel.status == 1)
            ServicePointRequest.instance.FreeRew_Click(FreeRewardClick.TaskShown, mTaskModel.type);
        // A row without a wait never starts the tick, as nothing in it changes with time.
        if (timerCD > 0)
            Every(1, Tick);
    }

    private void Draw()
    {
        _titleText.Text = mTaskModel.title;
        var cash = mTaskModel.reward_type == MallConstants.REWARD_TYPE_CASH;
        (_prize.Hue, _prize.Picture) = cash ? (Hue.Green, Icons.CashPile) : (Hue.Amber, Icons.CoinPile);
        (_prize.Amount, _prize.Caption) = ($"{mTaskModel.reward_value}", cash ? "Cash" : "Coins");
        // The cast keeps the fraction: 3 of 4 gives .75, where whole numbers would give 0. A task
        // with no required count shows an empty bar instead of dividing by zero.
        _slider.Value =
            mTaskModel.complete_times > 0 ? (float)mTaskModel.completed_times / mTaskModel.complete_times : 0;
        _count.Text = $"{mTaskModel.completed_times}/{mTaskModel.complete_times}";

        // A task that waits still leads to where it is done.
        var finished = mTaskModel.status == 1 && timerCD <= 0;
        _collectBtn.Look = finished ? ButtonLook.Primary : ButtonLook.Secondary;
        // The wait is tested first: a finished task with 65 seconds left shows the time, not
        // Collect. Once the wait is over, the status decides.
        _collectBtn.Text =
            timerCD > 0 ? TimeUtils.SecondFormatHhMmSs(timerCD)
            : finished ? "Collect"
            : "Complete Now";
    }

    private void Tick()
    {
        // The tick goes on after the wait has ended, so this keeps the count from falling below 0.
        // The step from 1 to 0 still redraws, which is what brings up Collect.
        if (timerCD <= 0)
            return;

        timerCD--;
        Draw();
    }

    private void OnTap()
    {
        // The same test as finished in Draw. If one changes, the other must too, or the button
        // would say Collect and jump.
        if (mTaskModel.status == 1 && timerCD <= 0)
            Collect();
        else
            Jump();
    }

    private void Collect()
    {
        if (!NetworkGate.Require())
            return;

        Facade.Send(NoticeType.SHOW_LOADING);
        // Held for the callback, so that the reply is matched with the task that was sent.
        var task = mTaskModel;
        NetworkRequest.Instance.SendTask(task.id, reply => OnCollected(task, reply));
        ServicePointRequest.instance.FreeRew_Click(FreeRewardClick.TaskCollect, task.type);
    }

    private void OnCollected(TaskModel task, TaskRewardResponse? reply)
    {
        // Comes before the reply is checked, so a refused or missing reply takes the loading sign
        // away too.
        Facade.Send(NoticeType.HIDE_LOADING);
        if (!Replies.Accept(reply) || reply.data is not { } totals)
            return;

        // Read before Totals.Store, since the gains reported at the end are the new totals less
        // these: 900 coins after 850 reports 50.
        var before = Saves.GetUserInfo();
        // The player may have closed the dialog during the request. Its list is then left alone,
        // but the totals are still stored and reported.
        if (!_dialog.IsDestroyed)
            _dialog.Collected(task);
        // The notice carries 1 for coins and 2 for cash, and a reply with both sends it twice.
        if (totals.coins > 0)
            Facade.Send(NoticeType.TASK_COLLECT, 1);
        if (totals.cash > 0)
            Facade.Send(NoticeType.TASK_COLLECT, 2);
        Totals.Store(totals.coins > 0 ? totals.coins : null, totals.cash > 0 ? totals.cash : null);
        ServicePointRequest.instance.Assets_Get(
            TaskAssetsSource,
            totals.coins > 0 ? totals.coins - before.coins : 0,
            totals.cash > 0 ? totals.cash - before.cash : 0
        );
    }

    /// <summary>Leads to the screen where the task is done. The club menu is the only such screen so far.</summary>
    private void Jump()
    {
        // An empty target or goto_task names no other screen, so the tap does nothing and the
        // dialog stays.
        if (mTaskModel.jump_pos is "" or "goto_task")
            return;

        // Over a match, closing everything would leave its table playing on behind the club menu: the player is
        // already where games are played, so only the dialog goes.
        if (UILayer.instance.existPanel(UIPageNameConstant.PL_CUE_CTRL))
        {
            Facade.Send(NoticeType.CLOSE_TASK_DIALOG);
            return;
        }

        // The front panel's name is read before the dialogs are removed, as removing them can
        // change which panel is in front. The club menu is called from the callback and gets that
        // name.
        var front = UtilMethod.instance.getFrontPanelName();
        UILayer.instance.removeAllDialogPanel(_ => Facade.Send(CommandType.PVP_MENU, new ClubMenuCall(front)));
    }
}
