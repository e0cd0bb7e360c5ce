using Tablorn.Game.Table.Controls;
using static Tablorn.Game.App.GlobalDef;

namespace Tablorn.Game.Modes.Single.Tutorial;

/// <summary>The tutorial's ending without a gift: it leads on to wherever the player was going.</summary>
public sealed class TutorialDialogEndScript : Component
{
    public const string Path = "Dialog/TutorialEndDialog";

    protected override void OnEnable() => CueControls.ShowCue(false);

    private static void Leave()
    {
        var lesson = GuidController.instance;
        Facade.Send(CommandType.REMOVE_GAME_PLAY);
        UILayer.instance.removeAllDialogPanel();
        switch (lesson.openGuidSouceType)
        {
            case kOpenGuidSouceType.kPvpUi when lesson.coinsModelData is { } club:
                Facade.Send(CommandType.PVP_MATCH, Path, club);
                break;
            case kOpenGuidSouceType.kPvpUi:
                Facade.Send(CommandType.PVP_MENU, Path);
                break;
            default:
                // TODO(levels): a tutorial that the level map opened returns there
                Facade.Send(CommandType.MAIN_START, Path);
                break;
        }
    }

    [Template(UILayer.Folder + Path)]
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
