/*
 * Fits the guide panel to the screen that it lies over and starts the first game when its card is
 * tapped. The opener calls setShowType to choose the form; the tap runs Begin, which records the
 * guide's state, sends one of two notices and removes the panel.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Backend.Saving;
using static Tablorn.Game.App.GlobalDef;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Home.Lobby;

/// <summary>Points a new player at the first match: over the home screen, where it allows nothing else, or over the clubs.</summary>
public sealed partial class ForceGuidePanelScript : Component
{
    public const string PanelName = "ForceGuidePanel";
    public const int TYPE_PVP_MAIN = 1;
    public const int TYPE_PVP_CLUBS = 2;

    /// <summary>
    /// Any value but TYPE_PVP_MAIN gives the form for the clubs, with the layer off and the hand at
    /// (20, 0).
    /// </summary>
    public void setShowType(int type)
    {
        var isOverHome = type == TYPE_PVP_MAIN;
        _overHome.Active = isOverHome;
        _guide.Offset = isOverHome ? PlayButtonEnd : new(20, 0);
    }

    public void setPvpPlayerNumText(int value) => _pvpBtn.Players.Count = value;

    private static void Begin()
    {
        Saves.setGuideState(PrefsConstants.KEY_GUIDE_PVP_STATE_OPEN, true);
        // The new player's game starts only for a beginner whose KEY_GUIDE_STATE_OPEN is not yet
        // set. Only that branch hides the home panel.
        if (Saves.getGuideState(PrefsConstants.KEY_GUIDE_STATE_OPEN) || !Saves.GetUserInfo().IsBeginner)
        {
            Facade.Send(NoticeType.GUIDE_GOTO_PVP);
        }
        else
        {
            Facade.Send(CommandType.NEW_PLAYER_START, new(PanelName, kOpenGuidSouceType.kPvpUi));
            UILayer.instance.hidePanel(UILayer.HomePanel);
        }
        UILayer.instance.removePanel(PanelName);
    }
}
