/*
 * Lays out the welcome dialog, where Start and a tap on the scrim both run Begin, while Skip ends
 * the lesson through NewPlayerCore.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Modes.Single.Tutorial;

public sealed partial class TutorialDialogScript
{
    private const string Welcome =
        "Welcome! Before we find you an opponent, we will teach you the controls. Just follow the instructions.";

    /// <summary>
    /// Built from the same PanelName that Begin hands to removePanel, so a change of the name
    /// reaches both.
    /// </summary>
    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Small)
        {
            SortingOrder = SortingOrders.Dialog,
            Title = new Label(TextStyle.Title, "Your first lesson"),
            Body = DialogParts.Illustrated(DialogParts.Subject(Icons.Cues), DialogParts.Message(Welcome)),
            Buttons =
            [
                Button.Secondary("Skip").Named("skipLessonBtn").OnClick(Skip),
                Button.Primary("Start").Named("startBtn").OnClick(Begin),
            ],
            ScrimClicked = Begin,
        };
}
