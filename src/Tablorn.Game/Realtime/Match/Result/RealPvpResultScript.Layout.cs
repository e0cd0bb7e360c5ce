/*
 * Builds the result screen and connects its buttons to their handlers. ResultBar creates the
 * controls on the shared stage, and Build copies references to them into fields for the rest of
 * the class. Those fields start as null, so nothing may touch them before Build has run.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Modes.Versus.Stage;
using Tablorn.Game.Services.Analytics.Codes;

namespace Tablorn.Game.Realtime.Match.Result;

public sealed partial class RealPvpResultScript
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

        _stage.Back.Clicked += backBtn;
        rematchBtn.Clicked += OnRematch;
        switchPlayerBtn.Clicked += OnSwitch;
        moreCoinsBtn.Clicked += OfferCoins;
        videoAdsBtn.Clicked += OnVideo;
        return _stage;
    }

    /// <summary>One video a result: its bonus lands on the money bar.</summary>
    private void OnVideo()
    {
        // The button itself is not disabled on the click, only once the callback below has run.
        Sfx.Button.Play();
        UtilMethod.instance.rewardVedioClick(
            VideoPlacement.ClubResult,
            _ =>
            {
                // The callback can arrive after this screen has been destroyed, and must then
                // leave its controls alone.
                if (IsDestroyed)
                    return;
                videoAdsBtn.Interactable = false;
                Sfx.BoxCoins.Play();
                _stage.Money.ShowSaved();
            }
        );
    }
}
