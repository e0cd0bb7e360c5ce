using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;
using Tablorn.Protocol.Events;
using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Events.Daily;

/// <summary>A bubble over a day of the calendar that says what the day gives. It goes by itself after three seconds.</summary>
public sealed class CheckInBoxScript : BaseLayer
{
    public const string PanelName = "Dialog/CheckInBoxDialog";

    private const float ShowSeconds = 3;
    private const float AboveTheCell = 4;

    private readonly SpeechBubble _bubble = new(Anchor.Bottom) { Name = "checkInBox" };
    private Action<bool>? _spinAction;

    /// <summary>What the bubble says.</summary>
    public string Words { get; private set; } = "";

    public void SetCallback(Action<bool> action) => _spinAction = action;

    /// <summary>Puts the bubble over a day's cell, and tells its reward.</summary>
    /// <param name="top">The middle of the cell's top edge, on the canvas.</param>
    public void ShowCheckInBox(Vector2 top, CheckInModel day)
    {
        Words = day.reward_type switch
        {
            MallConstants.REWARD_TYPE_COINS => $"{day.coins:N0} coins",
            MallConstants.REWARD_TYPE_CASH => $"{day.cash} cash",
            MallConstants.REWARD_TYPE_CUE => $"{day.title} + {day.reward_add?.coins ?? 0:N0} coins",
            MallConstants.REWARD_TYPE_OLD_BOX => $"{day.coins:N0} coins + {day.cash} cash",
            _ => "",
        };
        if (Words.Length == 0)
            return;
        _bubble.Say(Words);
        // The bubble is placed by its middle; its tail's point stops short of the cell, clear of its day label.
        _bubble.CanvasPosition =
            top + new Vector2(0, AboveTheCell + SpeechBubble.TailReach + _bubble.Height!.Value / 2);
    }

    /// <summary>The back key leaves the calendar, which takes its bubble with it.</summary>
    public override void backBtn() =>
        UILayer.instance.Find<CheckInDialogScript>(CheckInDialogScript.PanelName)?.backBtn();

    protected override void OnStart()
    {
        // A bubble that arrives after its calendar has gone has nothing to point at.
        if (!UILayer.instance.existPanel(CheckInDialogScript.PanelName))
        {
            UILayer.instance.Remove(Node);
            return;
        }
        World.Timers.After(ShowSeconds, Close, owner: Node);
    }

    private void Close()
    {
        _spinAction?.Invoke(true);
        UILayer.instance.Remove(Node);
    }

    [Template(UILayer.Folder + PanelName)]
    private Canvas Build() =>
        new()
        {
            SortingOrder = SortingOrders.Dialog,
            IgnoresInput = true,
            Children = [_bubble],
        };
}
