/*
 * Adds the video player's panel to the UI layer when the GAME_START notice is sent, which begins
 * the intro.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;

namespace Tablorn.Game.App.Startup;

/// <summary>Opens the intro.</summary>
public sealed class GameStartCommand : Command
{
    [Runs<GameStartCommand>]
    public static readonly Notice GAME_START = new("game_start");

    protected override void Execute() => UILayer.instance.addPanel(VideoPlayerScene.PanelName);
}
