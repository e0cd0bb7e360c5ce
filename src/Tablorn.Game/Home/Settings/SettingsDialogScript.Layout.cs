/*
 * Lays out the small settings dialog at the table, with one template serving both the PVP and the
 * PVE panel names. Its switches pass their changes to OnToggleClick in the other half of the
 * class.
 */
using Tablorn.Game.App;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Home.Settings;

public sealed partial class SettingsDialogScript
{
    [Template(GlobalConstant.DIALOG_PATH + UIPageNameConstant.DG_PVP_SETTING)]
    [Template(GlobalConstant.DIALOG_PATH + UIPageNameConstant.DG_PVE_SETTING)]
    private Node Build() =>
        new DialogFrame(DialogSize.Small)
        {
            Title = new Label(TextStyle.Title, "Settings"),
            Dismissed = backBtn,
            Body = new Column(Spacing.Small)
            {
                Stretch = Axes.X,
                Children =
                [
                    SettingsRow.Sound(Switch(SettingsSwitch.Sound, Saves.GetSoundState())),
                    SettingsRow.Music(Switch(SettingsSwitch.Music, Saves.GetMusicState())),
                ],
            },
        };

    /// <summary>
    /// The initializer sets IsOn before Changed, so showing the saved state can't call
    /// OnToggleClick.
    /// </summary>
    private Toggle Switch(SettingsSwitch toggle, bool isOn) =>
        new() { IsOn = isOn, Changed = on => OnToggleClick(toggle, on) };
}
