/*
 * Reads the stage and the outcome from the shared championship data and picks the next screen. A
 * group or semi-final game goes straight to the result panel, after a win has been entered as
 * qualifying. For the final, closeRoom tells the two visits apart: CloseFinal sets it on the
 * first, and the second finds it set and opens the panel. When the panel is done,
 * resultOverCallback chooses between the bracket, a new match and the menu.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Modes.Versus.Championship.Bracket;
using Tablorn.Game.Modes.Versus.Championship.Matchmaking;
using Tablorn.Game.Modes.Versus.Championship.Progress;
using Tablorn.Game.Table.Setup;

namespace Tablorn.Game.Modes.Versus.Championship.Result;

/// <summary>
/// Decides what the player's game means for the championship. The final comes here twice: first to be entered on the
/// bracket, which crowns its winner, and then from the bracket for the result screen.
/// </summary>
public sealed class PvpChampionResultCommand : Command
{
    [Runs<PvpChampionResultCommand>]
    public static readonly Notice PVP_CHAMPION_RESULT = new(PanelNames.PVP_CHAMPION_RESULT);

    private readonly ChampionShipData _data = ChampionShipData.GetChampionShipData();
    private ChampionShipRoomType _roomType;

    private bool IsFinal => _roomType == ChampionShipRoomType.Final;

    protected override void Execute()
    {
        // Copied before setData can qualify the player, so that the panel and its callback work
        // with the stage just played, whatever becomes of the shared data.
        _roomType = _data.Stage;
        Facade.Send(NoticeType.BG_CHANGE, Background.Hall);
        setData();
        Facade.Send(RemoveGamePlayCommand.REMOVE_GAME_PLAY);
        UILayer.instance.removePanel(PanelNames.PVP_CHAMPIONSHIP);
    }

    private void setData()
    {
        if (IsFinal && !_data.closeRoom)
        {
            CloseFinal();
            return;
        }

        if (!IsFinal && _data.isWin)
            _data.championShipRoom.PLayerQualify();
        UILayer.instance.addPanel<PvpChampionResultPanel>(
            PvpChampionResultPanel.PanelName,
            panel =>
            {
                // Removed from within the callback, so the bracket stays up until the result panel
                // is there to take its place.
                UILayer.instance.removePanel(PvpChampionProgressPanel.PanelName);

                panel.init(resultOverCallback, _data.isWin, _roomType);
            }
        );
    }

    private void CloseFinal()
    {
        // Without both players no winner is entered, and closeRoom stays false.
        if (_data.championShipRoom.currentRoom is not { Player: { } player, Opponent: { } opponent })
            return;

        _data.championShipRoom.FinalWin(_data.isWin ? player : opponent);
        // Set before the bracket opens, because the bracket sends this same notice after the
        // crowning; were it still false, the final would be entered again instead of showing its
        // result.
        _data.closeRoom = true;
        Facade.Send(PvpChampionProgressCommand.PVP_CHAMPION_PROGRESS, "");
    }

    private void resultOverCallback(bool playAgain)
    {
        UILayer.instance.removePanel(PvpChampionResultPanel.PanelName);
        // A win before the final returns to the bracket whatever playAgain says. A loss there with
        // playAgain searches for a new match in the same market, and everything else, the final
        // included, ends at the menu.
        if (!IsFinal && _data.isWin)
            Facade.Send(PvpChampionProgressCommand.PVP_CHAMPION_PROGRESS, "");
        else if (!IsFinal && playAgain)
            Facade.Send(
                PvpChampionMatchCommand.PVP_CHAMPION_MATCH,
                new(PanelNames.PVP_CHAMPION_RESULT, _data.mMarketModel)
            );
        else
            PvpChampionResultPanel.ReturnToMenu();
    }
}
