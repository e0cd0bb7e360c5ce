using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Home.Bars;
using Tablorn.Game.Home.Lobby;
using Tablorn.Game.Home.Prompts;
using Tablorn.Game.Home.Settings;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Frames;

namespace Tablorn.Game.Home;

/// <summary>
/// What the other features may ask of the home screens: their bars, their prompts, the settings and the clubs' guide.
/// </summary>
public static class HomeSurface
{
    /// <summary>Opens the settings over the screen that the body names.</summary>
    public static Notice<string?> SETTINGS_START => SettingsStartCommand.SETTINGS_START;

    /// <summary>A screen with the home screen's top bar over its body, and its bottom bar.</summary>
    public static ScreenFrame WithBars(Widget body, string title) =>
        MainTopMenu.Create(out _, body, title).With(frame => frame.Add(MainBottomMenu.Create(out _)));

    /// <summary>Offers what the first win of a club brought, once.</summary>
    public static void CheckFirstWin() => StartupPopups.CheckFirstWin();

    /// <summary>Offers the festival's sale, when the player's matches have made it due.</summary>
    public static void CheckFestivalOffer() => SalePopups.CheckFestivalOffer();

    /// <summary>Shows a new player the way into a club.</summary>
    public static void GuideIntoClub() =>
        UILayer.instance.addPanel<ForceGuidePanelScript>(
            ForceGuidePanelScript.PanelName,
            guide => guide.setShowType(ForceGuidePanelScript.TYPE_PVP_CLUBS)
        );

    /// <summary>Takes the new player's guide away.</summary>
    public static void EndGuide() => UILayer.instance.removePanel(ForceGuidePanelScript.PanelName);
}
