using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Modes.Versus.Stage;
using Tablorn.Game.Services.Analytics.Codes;

namespace Tablorn.Game.Realtime.Match.Result;

public sealed partial class RealPvpResultScript
{
    private readonly DuelStage _stage = new();
    private readonly Button rematchBtn = ResultButtons.Rematch();
    private readonly Button switchPlayerBtn = ResultButtons.NewOpponent();
    private readonly Button moreCoinsBtn = ResultButtons.MoreCoins().Hidden();
    private readonly Button videoAdsBtn = ResultButtons.Video();
    private readonly Row bottomBtnGroup = new(Spacing.Gap) { Active = false };
    private readonly Label _countdown = new(TextStyle.Hero with { Fill = Brushes.Prize });
    private readonly Column _nextGame = new(0)
    {
        Name = "nextGame",
        Y = -180,
        Active = false,
    };

    [Template(UILayer.Folder + PanelName)]
    private Node Build()
    {
        bottomBtnGroup.AddAll([videoAdsBtn, switchPlayerBtn, moreCoinsBtn, rematchBtn]);
        _nextGame.AddAll([new Label(TextStyle.Label with { Size = 16 }, "Next game in"), _countdown]);
        _stage.Actions.Add(bottomBtnGroup);
        _stage.Arena.Add(_nextGame);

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
        Sfx.Button.Play();
        UtilMethod.instance.rewardVedioClick(
            VideoPlacement.ClubResult,
            _ =>
            {
                if (IsDestroyed)
                    return;
                videoAdsBtn.Interactable = false;
                Sfx.BoxCoins.Play();
                _stage.Money.ShowSaved();
            }
        );
    }
}
