using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;

namespace Tablorn.Game.App.Loading;

/// <summary>Shows the spinner until a time-out, or removes it after a delay. Body: show, seconds (optional).</summary>
public sealed class NormalLoadingCommand() : OverlayCommand<NormalLoadingScript>(NormalLoadingScript.PanelName)
{
    private const float TimeOutSeconds = 30;
    private const float LingerSeconds = 0.2f;

    protected override void SetUp(NormalLoadingScript script, Notification notification) =>
        script.action(notification.ArgOr(1, TimeOutSeconds));

    protected override void Remove(Notification notification) =>
        World.Current.Timers.After(notification.ArgOr(1, LingerSeconds), () => base.Remove(notification));
}
