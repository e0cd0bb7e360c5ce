using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Modes.Versus.Stage;

namespace Tablorn.Game.Modes.Versus.Result;

public sealed partial class PvPGameResultScript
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
        rematchBtn.Clicked += onRematch;
        switchPlayerBtn.Clicked += onChangePlayer;
        moreCoinsBtn.Clicked += OfferCoins;
        videoAdsBtn.Clicked += OnVideoTapped;
        return _stage;
    }
}
