using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;

namespace Tablorn.Game.App.Startup;

/// <summary>Opens the intro.</summary>
public sealed class GameStartCommand : Command
{
    protected override void Execute() => UILayer.instance.addPanel(VideoPlayerScene.PanelName);
}
