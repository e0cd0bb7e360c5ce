/*
 * Ties the COMMON_TRANSITION notice to the loading panel, which the base command shows or removes.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;

namespace Tablorn.Game.App.Loading;

/// <summary>Shows or removes the loading screen.</summary>
public sealed class CommonTransCommand() : OverlayCommand<CommonTransScript, LoadingScreen>(CommonTransScript.PanelName)
{
    [Runs<CommonTransCommand>]
    public static readonly Notice<LoadingScreen> COMMON_TRANSITION = new("COMMON_TRANSITION");

    /// <summary>
    /// Has to come before the script's OnStart, which invokes the stored action once.
    /// </summary>
    protected override void SetUp(CommonTransScript script, LoadingScreen screen) => script.init(screen.OnStart);
}
