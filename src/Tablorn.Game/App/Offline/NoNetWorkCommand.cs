/*
 * Answers NO_NETWORK_PLAY_OFFLINE by adding the offline panel, whose showDialog then announces the
 * lost network and puts the dialog over it.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;

namespace Tablorn.Game.App.Offline;

/// <summary>Opens the offline screen over whatever is running.</summary>
public sealed class NoNetWorkCommand : Command
{
    [Runs<NoNetWorkCommand>]
    public static readonly Notice NO_NETWORK_PLAY_OFFLINE = new("NO_NETWORK_PLAY_OFFLINE");

    protected override void Execute() =>
        UILayer.instance.addPanel<NoNetWorkPanelScript>(NoNetWorkPanelScript.PanelName, panel => panel.showDialog());
}
