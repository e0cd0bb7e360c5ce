/*
 * Shows the fixed rules of the free cues in a small dialog, where the close button and a tap on
 * the scrim both lead to backBtn.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Shop.Cues.Free;

/// <summary>How the free cues work.</summary>
public sealed class FreeCueRulesDialog : DialogLayer
{
    /// <summary>
    /// FreeCuePanelScript opens the dialog by this name and the template path on Build is made from
    /// it, so both follow a change here.
    /// </summary>
    public const string PanelName = "Dialog/FreeCueRulesDialog";

    private const string Rules =
        "1. Watch a video to unlock a cue for a limited time.\n\n2. Only can get one free cue a day.\n\n"
        + "3. After the cue is unlocked, it starts to count. When time is up, the cue is no longer free.";

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Small)
        {
            SortingOrder = SortingOrders.Dialog,
            Title = new Label(TextStyle.Title, "Rules"),
            Body = new Label(TextStyle.Body, Rules) { Wrap = true, Stretch = Axes.X },
            CloseButton = RoundButton.Close().OnClick(backBtn),
            ScrimClicked = backBtn,
        };
}
