using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Table;
using Tablorn.Game.Table.Cues;
using Tablorn.Game.Table.Menu;

namespace Tablorn.Game.Modes.Versus.NineBall;

/// <summary>Asks whether the player really wants to leave a game of nine-ball, which then counts for nothing.</summary>
public sealed class NineBallExitGameDialogScript : DialogLayer
{
    public const string PanelName = "Dialog/NineBallExitGameDialog";

    /// <summary>Stays in the game.</summary>
    public override void backBtn() => CloseWith(() => Facade.Send(TableNotices.CUE_OPERA, CueOpera.Free));

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        LeaveQuestion.Frame(
            DialogParts.Message("The game will not count, and you will earn no experience."),
            leave: () => CloseWith(() => Facade.Send(NineBallMenuCommand.PVP_NINEBALL_MENU)),
            stay: backBtn,
            out _
        );
}
