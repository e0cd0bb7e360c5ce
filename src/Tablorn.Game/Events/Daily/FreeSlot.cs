using Tablorn.Game.App.Utilities;
using Tablorn.Game.Kit.Controls;
using Tablorn.Protocol.Events;
using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Events.Daily;

/// <summary>One of the three free slots: the server's record of it, its wait, and its button.</summary>
internal sealed class FreeSlot(int id)
{
    public int Id => id;

    public RewardModel? Model { get; private set; }

    /// <summary>Seconds left to wait; ready at 0 or below.</summary>
    public int Countdown { get; private set; }

    public bool IsReady => Countdown <= 0;

    public Button Button { get; set; } = null!;

    public void Show(RewardModel model) => Model = model;

    public void Wait(int seconds) => Countdown = seconds;

    /// <summary>Starts the slot's own wait, at a claim and before the answer.</summary>
    public void Restart()
    {
        if (Model is not null)
            Countdown = Model.cd_time;
    }

    public void CountDown() => Countdown--;

    /// <summary>The button's text: the prize when ready, else the wait.</summary>
    public string Text =>
        !IsReady ? TaskUtils.FormatCDTime(Countdown)
        : Model is null ? ""
        : Model.reward_type == MallConstants.REWARD_TYPE_OLD_BOX ? "Surprise box"
        : id == TaskUtils.TASK_TYPE_ADS_CASH ? $"{Model.reward} cash"
        : $"{Model.reward} coins";

    public void Draw()
    {
        Button.Text = Text;
        // The timed coins answer a tap while waiting too: with the come-back dialog.
        Button.Look = IsReady ? ButtonLook.Primary : ButtonLook.Secondary;
        Button.Interactable = IsReady || id == TaskUtils.TASK_TYPE_FREE_COINS;
    }
}
