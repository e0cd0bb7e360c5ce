/*
 * Shows the help text as a single message in a medium dialog, where the button and a dismissal
 * both run the inherited backBtn. It keeps no state: Build takes its title, message and button
 * caption from I18N.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Texts;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Modes.Single.Levels;

/// <summary>How levels are played, for the map's help button.</summary>
public sealed class PveAboutDialogScript : DialogLayer
{
    public const string PanelName = "Dialog/PveAboutDialog";

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Medium)
        {
            Title = new Label(TextStyle.Title, I18N.getText("pve_about_title")),
            Body = DialogParts.Message(I18N.getText("pve_about_text")).With(text => text.Stretch = Axes.X),
            Buttons = [Button.Primary(I18N.getText("pve_ok")).Named("okBtn").OnClick(backBtn)],
            Dismissed = backBtn,
        };
}
