/*
 * Lays out the result screen on a duel stage. Build attaches a script to each player's side, puts
 * the verdict and the coin tags in the arena and the two buttons among the actions, and connects
 * the clicks. The stage's own back button and the one to the clubs share a handler.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Modes.Versus.Cards;
using Tablorn.Game.Modes.Versus.Stage;

namespace Tablorn.Game.Modes.Versus.Championship.Result;

public sealed partial class PvpChampionResultPanel
{
    private const float PrizeY = -228;

    /// <summary>
    /// As far out as the player's own coin tag, and 46 below it.
    /// </summary>
    private static readonly Vector2 VoucherPlace = Side.Player.At(DuelStage.CardDistance, -274);

    private readonly DuelStage _stage = new();
    private readonly Label _verdict = new(TextStyle.Heading with { Size = 26, Shadow = Surfaces.LowShadow })
    {
        Y = PrizeY + Spacing.Gap,
    };
    private readonly CoinTag _player1Coins = new(46) { Offset = Side.Player.At(DuelStage.CardDistance, PrizeY) };
    private readonly CoinTag _player2Coins = new(46) { Offset = Side.Opponent.At(DuelStage.CardDistance, PrizeY) };
    private readonly CoinTag _rewardCoins = new(64) { Y = PrizeY };
    /// <summary>
    /// Holds the three coin tags, so that one switch shows or hides them together; they start
    /// hidden.
    /// </summary>
    private readonly Widget _coinsGroup = new() { Active = false };
    private readonly Button _backBtn = ResultButtons.Wide(Button.Secondary("Back to clubs"), "clubsBtn");
    private readonly Button _continueBtn = ResultButtons.Wide(Button.Primary("Play again"), "continueBtn");

    /// <summary>
    /// Unlike the widgets above, these need the stage's sides and are null until Build has attached
    /// them.
    /// </summary>
    private SetMatchResultUserInfo _player1 = null!;
    private SetMatchResultUserInfo _player2 = null!;

    [Template(UILayer.Folder + PanelName)]
    private DuelStage Build()
    {
        _player1 = _stage.Player.Attach(new SetMatchResultUserInfo(_stage.Player));
        _player2 = _stage.Opponent.Attach(new SetMatchResultUserInfo(_stage.Opponent));
        _coinsGroup.AddAll([_player1Coins, _player2Coins, _rewardCoins]);
        _stage.Arena.AddAll([_verdict, _coinsGroup]);
        _stage.Actions.AddAll([_backBtn, _continueBtn]);
        _stage.HideShopButtons();

        _stage.Back.Clicked += backBtn;
        _backBtn.Clicked += backBtn;
        _continueBtn.Clicked += PlayAgain;
        return _stage;
    }
}
