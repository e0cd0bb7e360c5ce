using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;

namespace Tablorn.Game.App.Loading;

/// <summary>Shows or removes the fading mask. Body: show, what to run behind it (optional).</summary>
public sealed class MaskLoadingCommand() : OverlayCommand<MaskFadeOutPanelScript>(MaskFadeOutPanelScript.PanelName)
{
    protected override void SetUp(MaskFadeOutPanelScript script, Notification notification) =>
        script.init(notification.ArgOr<Action?>(1, null));
}
