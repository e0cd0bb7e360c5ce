/*
 * Builds the result screen's stage and button bar and ties each button to its handler in the
 * class's logic. Build has to run before anything touches _bar, which is null until then.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Modes.Versus.Stage;
using Tablorn.Game.Services.Analytics.Codes;

namespace Tablorn.Game.Modes.Online.Match.Result;

public sealed partial class RealPvpResultScript
{
    private readonly DuelStage _stage = new();
    private ResultBar _bar = null!;

    [Template(UILayer.Folder + PanelName)]
    private Node Build()
    {
        _bar = new ResultBar(_stage);
        _stage.Back.Clicked += backBtn;
        _bar.Rematch.Clicked += OnRematch;
        _bar.NewOpponent.Clicked += OnSwitch;
        _bar.MoreCoins.Clicked += OfferCoins;
        _bar.Video.Clicked += OnVideo;
        return _stage;
    }

    /// <summary>One video a result: its bonus lands on the money bar.</summary>
    private void OnVideo()
    {
        Sfx.Button.Play();
        UtilMethod.instance.rewardVedioClick(
            VideoPlacement.ClubResult,
            _ =>
            {
                // The callback may come after the screen is gone, and its bar and stage must not
                // be touched then. The button is switched off here rather than at the tap, so a
                // video without a callback leaves it usable.
                if (IsDestroyed)
                    return;
                _bar.Video.Interactable = false;
                Sfx.BoxCoins.Play();
                _stage.Money.ShowSaved();
            }
        );
    }
}
