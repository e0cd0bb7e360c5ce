/*
 * Ties the LOADING_NORMAL notice to the spinner, reading Seconds as a time-out when showing and as
 * a delay when removing.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;

namespace Tablorn.Game.App.Loading;

/// <summary>Shows the spinner until a time-out, or removes it after a delay.</summary>
public sealed class NormalLoadingCommand()
    : OverlayCommand<NormalLoadingScript, SpinnerCall>(NormalLoadingScript.PanelName)
{
    [Runs<NormalLoadingCommand>]
    public static readonly Notice<SpinnerCall> LOADING_NORMAL = new("loading_normal");

    private const float TimeOutSeconds = 30;
    private const float LingerSeconds = 0.2f;

    /// <summary>
    /// Without Seconds, the spinner is hidden after 30 seconds.
    /// </summary>
    protected override void SetUp(NormalLoadingScript script, SpinnerCall spinner) =>
        script.action(spinner.Seconds ?? TimeOutSeconds);

    /// <summary>
    /// Returns at once; the removal itself follows from a timer, 0.2 seconds later by default.
    /// </summary>
    protected override void Remove(SpinnerCall spinner) =>
        World.Current.Timers.After(spinner.Seconds ?? LingerSeconds, () => base.Remove(spinner));
}
