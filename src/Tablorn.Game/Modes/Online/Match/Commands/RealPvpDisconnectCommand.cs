using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Modes.Online.Match.Disconnect;

namespace Tablorn.Game.Modes.Online.Match.Commands;

/// <summary>Opens the disconnect screen over whatever the match shows.</summary>
public sealed class RealPvpDisconnectCommand : Command
{
    protected override void Execute() => UILayer.instance.addPanel(RealPvpDisconnectPanel.PanelName);
}
