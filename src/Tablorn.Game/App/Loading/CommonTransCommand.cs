using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;

namespace Tablorn.Game.App.Loading;

/// <summary>Shows or removes the loading screen. Body: show, what to run once it is up (optional).</summary>
public sealed class CommonTransCommand() : OverlayCommand<CommonTransScript>(CommonTransScript.PanelName)
{
    protected override void SetUp(CommonTransScript script, Notification notification) =>
        script.init(notification.ArgOr<Action?>(1, null));
}
