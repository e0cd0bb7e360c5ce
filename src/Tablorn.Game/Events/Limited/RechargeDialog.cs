/*
 * Shows an event's rules in a dialog: callers format the dates with Window and pass them to Open,
 * whose callback has writetitle fill the label that Build uses as the body.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Timing;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Events.Limited;

/// <summary>The rules of an event: when it runs, and what it asks.</summary>
public sealed class RechargeDialog : DialogLayer
{
    public const string PanelName = "Dialog/RechargeDialog";

    /// <summary>
    /// Rich goes with the colour tags that writetitle puts round the heading.
    /// </summary>
    private readonly Label _text = new(TextStyle.Body)
    {
        Name = "rulesText",
        Rich = true,
        Wrap = true,
        Stretch = Axes.X,
        Align = Anchor.Left,
    };

    public static void Open(string dataTime, string info) =>
        UILayer.instance.addPanel<RechargeDialog>(PanelName, dialog => dialog.writetitle(dataTime, info));

    /// <summary>The days of an event's window in local time, "2026.12.24 - 2026.12.31".</summary>
    public static string Window(long start, long end) => $"{Day(start)} - {Day(end)}";

    public void writetitle(string dataTime, string info) =>
        _text.Text = $"<color=#FFE094>EVENT TIME: {dataTime}\nEVENT CONTENT:\n</color>{info}";

    /// <summary>
    /// Takes Unix seconds, not milliseconds. The shift to local time comes before formatting and
    /// can change the day: 23:00 UTC on the 24th reads as the 25th at UTC+2.
    /// </summary>
    private static string Day(long seconds) =>
        $"{TimeUtil.ToLocal(DateTimeOffset.FromUnixTimeSeconds(seconds)):yyyy.MM.dd}";

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Medium)
        {
            SortingOrder = SortingOrders.Dialog,
            Title = new Label(TextStyle.Title, "Rules"),
            Body = _text,
            Dismissed = () => Close(),
        };
}
