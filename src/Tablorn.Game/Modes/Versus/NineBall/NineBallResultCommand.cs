using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;

namespace Tablorn.Game.Modes.Versus.NineBall;

/// <summary>Puts the result screen in place of the nine-ball table.</summary>
public sealed class NineBallResultCommand : Command
{
    protected override void Execute()
    {
        Facade.Send(CommandType.REMOVE_GAME_PLAY);
        UILayer.instance.removePanel(NineBallGamePanelScript.PanelName);
        UILayer.instance.addPanel(NineBallResultPanelScript.PanelName);
    }
}
