/*
 * Takes the outcome from the shared match state, then adds the result screen and, in its callback,
 * fills it in and sends the notice that removes the table. The screen therefore works from a copy
 * of the outcome.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.Table.Setup;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Modes.Versus.Result;

/// <summary>Replaces the table by the result screen.</summary>
public sealed class PvpGameResultCommand : Command<ClubResult>
{
    protected override void Execute(ClubResult result)
    {
        // Removing the table resets the shared state, and that happens before the screen starts.
        var outcome = new GameOutcome(Sides.Winner, Match.OpponentOffline);

        SoundManage.instance.stopMuisc();
        UILayer.instance.addPanel<PvPGameResultScript>(
            PvPGameResultScript.PanelName,
            screen =>
            {
                World.Current.Clock.TimeScale = 1;
                UILayer.instance.removeAllDialogPanel();
                // The screen's mode defaults to matchmaking, so without this call OnStart would
                // search for an opponent instead of showing the result.
                screen.setMode(false);
                screen.Outcome = outcome;
                screen.setResultData(result.Settlement, result.Club, result.Stake);
                Facade.Send(RemoveGamePlayCommand.REMOVE_GAME_PLAY);
                Facade.Send(NoticeType.BG_CHANGE, Background.Hall);
            }
        );
    }
}
