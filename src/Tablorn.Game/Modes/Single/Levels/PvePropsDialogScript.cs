/*
 * Turns a tap in the props dialog into a request to the level: the undo leaves as a notice that
 * the level screen listens for, the pass goes through LevelProps.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Single.Levels;

/// <summary>The props of a level: the undo, when the last stroke can be taken back, and the pass.</summary>
public sealed partial class PvePropsDialogScript : DialogLayer
{
    public const string PanelName = "Dialog/PvePropsDialog";

    public void SetAllowRevocation(bool allowed) => _revocationBtn.Interactable = allowed;

    protected override void OnStart() => updateProps();

    public void updateProps() => _passCount.Count = Saves.GetPvePropsPassCount();

    private void Undo()
    {
        // Checks the state that SetAllowRevocation stored in the button, so a call that comes
        // another way sends nothing.
        if (!_revocationBtn.Interactable)
            return;

        Facade.Send(NoticeType.CLICK_PVE_PROPS_REVOCATION);
        // From now on showRevocationTip on the level screen stays silent.
        Saves.SaveIsShowPveRevocationTip(true);
        Close();
        ServicePointRequest.instance.PVEplay_Click(LevelClick.UndoAsked);
    }

    private void Pass()
    {
        var count = Saves.GetPvePropsPassCount();
        // No pass left leads to the video offer. With one or more, UsedPvePassProps decides
        // between passing at once and offering the pass first.
        if (count <= 0)
            LevelProps.OfferPassForVideo();
        else if (Saves.UsedPvePassProps())
            LevelProps.DoPass();
        else
            LevelProps.OfferPass();
        Close();
        ServicePointRequest.instance.PVEplay_Click(LevelClick.Pass);
    }
}
