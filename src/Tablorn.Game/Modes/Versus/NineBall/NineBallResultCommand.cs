/*
 * Clears the table and its screen, then adds the result panel, which reads the outcome, opponent
 * and gains from the NineBallPlayData that matchmaking and the table screen filled in.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Table.Setup;

namespace Tablorn.Game.Modes.Versus.NineBall;

/// <summary>Puts the result screen in place of the nine-ball table.</summary>
public sealed class NineBallResultCommand : Command
{
    [Runs<NineBallResultCommand>]
    public static readonly Notice PVP_NINEBALL_RESULT = new("pvpNineBallResult");

    protected override void Execute()
    {
        Facade.Send(RemoveGamePlayCommand.REMOVE_GAME_PLAY);
        UILayer.instance.removePanel(NineBallGamePanelScript.PanelName);
        UILayer.instance.addPanel(NineBallResultPanelScript.PanelName);
    }
}
