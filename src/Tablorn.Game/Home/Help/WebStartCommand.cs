using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;

namespace Tablorn.Game.Home.Help;

/// <summary>Opens a page over the calling panel, which stays. Body: that panel's name, the address (optional).</summary>
public sealed class WebStartCommand : SimpleCommand
{
    public override void Execute(Notification notification) =>
        UILayer.instance.addPanel<WebPanelScript>(
            WebPanelScript.PanelName,
            panel =>
            {
                LogUtils.Info($"Loaded {panel.Node.Name}");
                if (notification.ArgOr<string?>(1, null) is { } address)
                    panel.SetUrlAndLoad(address);
            }
        );
}
