using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;

namespace Tablorn.Game.Home.Settings;

/// <summary>Opens the settings over the screen that the body names, which is also where they lead back to.</summary>
public sealed class SettingsStartCommand() : ScreenCommand<SettingsScript>(SettingsScript.PanelName, Leaving.Hide)
{
    [Runs<SettingsStartCommand>(ByName = true)]
    public static readonly Notice<string?> SETTINGS_START = new(PanelNames.SETTINGS_START);

    protected override void SetUp(SettingsScript script, string? left) =>
        script.saveLastPanel(left ?? UILayer.HomePanel);
}
