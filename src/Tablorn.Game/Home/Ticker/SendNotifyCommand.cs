namespace Tablorn.Game.Home.Ticker;

/// <summary>Sends a line across the news ticker. Body: a <see cref="NotifyType"/>.</summary>
public sealed class SendNotifyCommand : Command<string>
{
    protected override void Execute(string kind) =>
        UILayer.instance.addPanel<BarragePanelScript>(
            BarragePanelScript.PanelName,
            ticker =>
            {
                LogUtils.Loaded(ticker.Node);
                ticker.setNotifyType(kind);
            }
        );
}
