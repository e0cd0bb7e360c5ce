/*
 * Shows one of two fixed rule texts in a dialog. The opener picks the text with SetShowType, which
 * fills the label that Build places in the body; until that call the label has no text.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Events.Daily;

/// <summary>The rules of the check-in, or of the free cues.</summary>
public sealed class CheckInRulesDialogScript : DialogLayer
{
    public const string PanelName = "Dialog/CheckInRulesDialog";

    public const int TYPE_CHECK_IN_RULE = 0;
    public const int TYPE_FREE_CUE_RULE = 1;

    /// <summary>
    /// The t marks are the reason that the text passes through IconTags.Expand. The size and colour
    /// tags are for the rich label, and each pair closes within its own paragraph, so an edit must
    /// keep them matched.
    /// </summary>
    public const string CHECK_IN_CONTENT =
        "<size=30><color=#FFE094>[Rewards]</color></size>\n\n<size=24><color=#FFFFFF>Check-in every day to win "
        + "<t=1,90002>,  <t=1,90001> and <t=1,90004>.\n</color></size>\n<size=30><color=#FFE094>[Complement Signed]"
        + "</color></size>\n\n<size=24><color=#FFFFFF>You can reclaim missed daily bonus by watching a video. This \n"
        + "operation cannot be performed after more than one day.\n</color></size>\n\n";

    public const string FREE_CUE_CONTENT =
        "1. Watch a video to unlock a cue for a limited time.\n\n2. Only can get one free cue a day.\n\n"
        + "3. After the cue is unlocked, it starts to count. When time is up, the cue is no longer free.\n\n";

    private readonly Label _content = new(TextStyle.Body)
    {
        Rich = true,
        Wrap = true,
        Stretch = Axes.X,
        Align = Anchor.Left,
    };

    /// <summary>
    /// Any type other than TYPE_FREE_CUE_RULE gets the check-in rules, so an unknown value still
    /// shows a text.
    /// </summary>
    public void SetShowType(int type) =>
        _content.Text = IconTags.Expand(type == TYPE_FREE_CUE_RULE ? FREE_CUE_CONTENT : CHECK_IN_CONTENT);

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Medium)
        {
            SortingOrder = SortingOrders.Dialog,
            Title = new Label(TextStyle.Title, "Rules"),
            Body = _content,
            Dismissed = backBtn,
        };
}
