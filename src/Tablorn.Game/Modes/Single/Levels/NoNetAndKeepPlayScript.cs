/*
 * Tells the player that a prop cannot be had offline; the button and a tap on the scrim both leave
 * through backBtn.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Texts;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Modes.Single.Levels;

/// <summary>A prop that needs the server, asked for offline: the level goes on without it.</summary>
public sealed class NoNetAndKeepPlayScript : DialogLayer
{
    public const string PanelName = "Dialog/NoNetAndKeepDialog";

    /// <summary>
    /// The notice goes out only through this override, so a new way of closing the dialog has to
    /// call it too, or PVE_TIMER_KEEP_WORK is not sent.
    /// </summary>
    public override void backBtn() => CloseWith(() => Facade.Send(NoticeType.PVE_TIMER_KEEP_WORK));

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Small)
        {
            Title = new Label(TextStyle.Title, I18N.getText("pve_offline_title")),
            Body = DialogParts.Illustrated(
                DialogParts.Subject(Icons.Offline),
                DialogParts.Message(I18N.getText("pve_offline_text"))
            ),
            Buttons = [Button.Primary(I18N.getText("pve_keep_playing")).Named("keepPlayBtn").OnClick(backBtn)],
            ScrimClicked = backBtn,
        };
}
