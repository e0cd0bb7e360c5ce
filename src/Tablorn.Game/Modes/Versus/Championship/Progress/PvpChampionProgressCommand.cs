/*
 * Asks for the hall background and then leaves the rest to the base command, which opens the
 * bracket and takes the name of the panel to remove, or null, from the notice's body.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;

namespace Tablorn.Game.Modes.Versus.Championship.Progress;

/// <summary>Opens the bracket in place of the panel that the body names.</summary>
public sealed class PvpChampionProgressCommand()
    : ScreenCommand<PvpChampionProgressPanel>(PvpChampionProgressPanel.PanelName, Leaving.Remove)
{
    [Runs<PvpChampionProgressCommand>(ByName = true)]
    public static readonly Notice<string?> PVP_CHAMPION_PROGRESS = new(PanelNames.PVP_CHAMPION_PROGRESS);

    protected override void Execute(string? left)
    {
        Facade.Send(NoticeType.BG_CHANGE, Background.Hall);
        base.Execute(left);
    }
}
