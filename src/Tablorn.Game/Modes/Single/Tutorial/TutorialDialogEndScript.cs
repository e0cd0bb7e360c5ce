/*
 * Shows a small closing dialog whose button and scrim both run Leave. That method closes
 * everything, then chooses the next screen by the source that GuidController holds for the lesson.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Table.Controls;
using Tablorn.Game.Table.Setup;
using Tablorn.Game.Table.State;
using static Tablorn.Game.App.GlobalDef;

namespace Tablorn.Game.Modes.Single.Tutorial;

/// <summary>The tutorial's ending without a gift: it leads on to wherever the player was going.</summary>
public sealed class TutorialDialogEndScript : Component
{
    public const string PanelName = "Dialog/TutorialEndDialog";

    protected override void OnEnable() => CueControls.ShowCue(false);

    private static void Leave()
    {
        var lesson = GuidController.instance;
        // The source and the club are read from the lesson after this call, so it must leave them
        // in place.
        RemoveGamePlayCommand.CloseEverything();
        switch (lesson.openGuidSouceType)
        {
            // The guarded case has to stand before the plain one. With a club already chosen the
            // player goes straight to its match; with null in coinsModelData the versus menu opens
            // so that one can be picked.
            case kOpenGuidSouceType.kPvpUi when lesson.coinsModelData is { } club:
                Facade.Send(CommandType.PVP_MATCH, new(PanelName, club));
                break;
            case kOpenGuidSouceType.kPvpUi:
                Facade.Send(CommandType.PVP_MENU, new(PanelName));
                break;
            case kOpenGuidSouceType.kPveUI:
                Facade.Send(CommandType.PVE_MAP_START, new(PanelName, OpensNextLevel: true));
                break;
            // A lesson opened from the settings, kSetup, also ends here.
            default:
                Facade.Send(CommandType.MAIN_START, PanelName);
                break;
        }
    }

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Small)
        {
            SortingOrder = SortingOrders.Dialog,
            HasRays = true,
            Title = new Label(TextStyle.Title, "Well played"),
            Body = DialogParts.Illustrated(
                DialogParts.Subject(Icons.Trophy),
                DialogParts.Message("You know the controls. Now take them to a real table!")
            ),
            Buttons = [Button.Primary("Continue").Named("startBtn").OnClick(Leave)],
            ScrimClicked = Leave,
        };
}
