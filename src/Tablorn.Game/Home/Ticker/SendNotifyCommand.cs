using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;

namespace Tablorn.Game.Home.Ticker;

/// <summary>Sends a line across the news ticker. Body: a <see cref="NotifyType"/>.</summary>
public sealed class SendNotifyCommand : SimpleCommand
{
    public override void Execute(Notification notification) =>
        UILayer.instance.addPanel<BarragePanelScript>(
            BarragePanelScript.PanelName,
            ticker =>
            {
                LogUtils.Loaded(ticker.Node);
                ticker.setNotifyType(notification.Arg<string>());
            }
        );
}
