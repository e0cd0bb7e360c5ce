using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;

namespace Tablorn.Game.Home.Ticker;

/// <summary>
/// Sends a line across the news ticker. Body: a <see cref="NotifyType"/>, or none for any line of the ticker's own,
/// which is what the poller asks for.
/// </summary>
public sealed class SendNotifyCommand : Command<string?>
{
    protected override void Execute(string? kind)
    {
        kind ??= World.Current.Random.Pick(NotifyType.NOTIFY_LIST);
        UILayer.instance.addPanel<BarragePanelScript>(
            BarragePanelScript.PanelName,
            ticker =>
            {
                LogUtils.Loaded(ticker.Node);
                ticker.setNotifyType(kind);
            }
        );
    }
}
