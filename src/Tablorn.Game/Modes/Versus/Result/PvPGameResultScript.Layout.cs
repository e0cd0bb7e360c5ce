/*
 * Builds the screen's tree, a DuelStage with a ResultBar on it, keeps the bar's controls in fields
 * for the other methods, and connects their taps. The fields are null until Build has run.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Modes.Versus.Stage;

namespace Tablorn.Game.Modes.Versus.Result;

public sealed partial class PvPGameResultScript
{
    private readonly DuelStage _stage = new();
    private Button rematchBtn = null!;
    private Button switchPlayerBtn = null!;
    private Button moreCoinsBtn = null!;
    private Button videoAdsBtn = null!;
    private Row bottomBtnGroup = null!;
    private Label _countdown = null!;
    private Column _nextGame = null!;

    [Template(UILayer.Folder + PanelName)]
    private Node Build()
    {
        var bar = new ResultBar(_stage);
        (rematchBtn, switchPlayerBtn, moreCoinsBtn, videoAdsBtn) = (
            bar.Rematch,
            bar.NewOpponent,
            bar.MoreCoins,
            bar.Video
        );
        (bottomBtnGroup, _countdown, _nextGame) = (bar.Buttons, bar.Countdown, bar.NextGame);

        // backBtn itself checks that this button is active, so hiding it in AskForRematch blocks
        // other callers of backBtn too.
        _stage.Back.Clicked += backBtn;
        rematchBtn.Clicked += onRematch;
        switchPlayerBtn.Clicked += onChangePlayer;
        moreCoinsBtn.Clicked += OfferCoins;
        videoAdsBtn.Clicked += OnVideoTapped;
        return _stage;
    }
}
