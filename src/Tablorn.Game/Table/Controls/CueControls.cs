using Tablorn.Game.App.Messaging;
using Tablorn.Game.Table.Cues;

namespace Tablorn.Game.Table.Controls;

/// <summary>The two switches by which the table hands the cue to the player, and takes it away.</summary>
public static class CueControls
{
    /// <summary>Shows the cue and lets it turn, or hides and locks it.</summary>
    public static void ShowCue(bool isShown)
    {
        Facade.Send(TableNotices.CUE_OPERA, isShown ? CueOpera.Free : CueOpera.Away);
        Facade.Send(NoticeType.CUE_SHOWHIDE, isShown);
    }

    /// <summary>Shows or hides the power bar and the aiming wheel.</summary>
    public static void ShowControls(bool isShown) =>
        Facade.Send(NoticeType.UI_CUEPOWER_AND_ROTATE_DIALOG_CONTROLLER, isShown);
}
