/*
 * Builds the result screen on a duel stage, giving each of its two cards a controller and the
 * stage its action buttons. The fields assigned here stay null until Build has run, and the rest
 * of the class then uses them to fill the cards and switch buttons on and off.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Modes.Versus.Stage;

namespace Tablorn.Game.Modes.Versus.NineBall;

public sealed partial class NineBallResultPanelScript
{
    private readonly DuelStage _stage = new();

    private SetNineBallResultUserInfo _player1 = null!;
    private SetNineBallResultUserInfo _player2 = null!;
    private Button _rvBtn = null!;
    private Button _moreCoinsBtn = null!;
    private Button _changeOpponentBtn = null!;
    private Button _rematchBtn = null!;

    [Template(UILayer.Folder + PanelName)]
    private DuelStage Build()
    {
        _player1 = _stage.Player.Attach(new SetNineBallResultUserInfo(_stage.Player));
        _player2 = _stage.Opponent.Attach(new SetNineBallResultUserInfo(_stage.Opponent));
        _stage.Back.Clicked += backBtn;
        // Both the video and the coins button are added, but setData leaves just one of them
        // active.
        _stage.Actions.AddAll([
            _rvBtn = ResultButtons.Video().OnClick(WatchVideo),
            _moreCoinsBtn = ResultButtons.MoreCoins().OnClick(OfferCoins),
            _changeOpponentBtn = ResultButtons.NewOpponent().OnClick(ChangeOpponent),
            _rematchBtn = ResultButtons.Rematch().OnClick(AskForRematch),
        ]);
        return _stage;
    }
}
