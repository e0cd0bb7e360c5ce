/*
 * Builds a small, fixed help dialog with one row for each cue attribute; it reads no cue's values,
 * so a change to what an attribute does in play must be matched by hand in the texts here.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Table.Cues.Looks;

/// <summary>Explains a cue's four attributes.</summary>
public sealed class CueHelpScript : DialogLayer
{
    public const string PanelName = "Dialog/CueHelpDialog";

    private const float IconSize = 56;

    /// <summary>
    /// Anchors the row left, so that icons line up although the texts differ in length; the name
    /// stands directly over its effect, with no gap.
    /// </summary>
    private static Row Attribute(string icon, string name, string effect) =>
        new(Spacing.Large)
        {
            Anchor = Anchor.Left,
            Children =
            [
                new Icon(icon, IconSize),
                new Column(0)
                {
                    Align = Anchor.Left,
                    Children = [new Label(TextStyle.Label, name), new Label(TextStyle.Body, effect)],
                },
            ],
        };

    /// <summary>
    /// The template's key is the folder joined to PanelName, so renaming the panel changes the key
    /// with it.
    /// </summary>
    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Small)
        {
            Title = new Label(TextStyle.Title, "Cue attributes"),
            Dismissed = backBtn,
            Body = new Column(Spacing.Medium)
            {
                Children =
                [
                    Attribute(CueArt.Force, "Force", "Strikes the cue ball harder."),
                    Attribute(CueArt.Aim, "Aim", "Lengthens the aiming lines."),
                    Attribute(CueArt.Spin, "Spin", "Rates its control of spin."),
                    Attribute(CueArt.Time, "Time", "Gives you longer for each shot."),
                ],
            },
        };
}
