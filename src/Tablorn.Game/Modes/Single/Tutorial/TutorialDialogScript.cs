using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Saving;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Single.Tutorial;

/// <summary>Welcomes the player to the tutorial table, and offers to skip it.</summary>
public sealed partial class TutorialDialogScript : BaseLayer
{
    public const string PanelName = "Dialog/TutorialDialog";

    /// <summary>The way back declines the lesson, as its skip button does; only a tap on the dialog starts it.</summary>
    public override void backBtn() => Skip();

    private static void Begin()
    {
        Saves.setGuideState(PrefsConstants.KEY_GUIDE_STATE_OPEN, true);
        Facade.Send(NoticeType.GUIDE_ROTATE_ANI);
        UILayer.instance.removePanel(PanelName);
    }

    private static void Skip() => NewPlayerCore.instance.end(isSkipped: true);
}
