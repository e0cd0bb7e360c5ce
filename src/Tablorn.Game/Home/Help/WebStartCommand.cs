/*
 * Opens the web panel when WEB_START is sent, and starts loading the page's address from the
 * callback that receives the panel.
 */
using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;

namespace Tablorn.Game.Home.Help;

/// <summary>Opens a page over the calling panel, which stays.</summary>
public sealed class WebStartCommand : Command<WebPage>
{
    [Runs<WebStartCommand>]
    public static readonly Notice<WebPage> WEB_START = new("web_start");

    protected override void Execute(WebPage page) =>
        UILayer.instance.addPanel<WebPanelScript>(
            WebPanelScript.PanelName,
            panel =>
            {
                LogUtils.Info($"Loaded {panel.Node.Name}");
                // Without an address nothing is requested, and the panel opens with an empty page
                // and its spinner hidden.
                if (page.Address is { } address)
                    panel.SetUrlAndLoad(address);
            }
        );
}
