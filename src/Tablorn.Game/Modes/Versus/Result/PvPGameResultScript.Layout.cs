using Tablorn.Game.Modes.Versus.Stage;

namespace Tablorn.Game.Modes.Versus.Result;

public sealed partial class PvPGameResultScript
{
    private readonly DuelStage _stage = new();
    private readonly Button rematchBtn = Button.Primary("Rematch").Named("rematchBtn");
    private readonly Button switchPlayerBtn = Button.Secondary("New opponent").Named("switchPlayerBtn");
    private readonly Button moreCoinsBtn = Button
        .Primary("More coins")
        .WithIcon(Icons.Coin)
        .Named("moreCoinsBtn")
        .Hidden();
    private readonly Button videoAdsBtn = Button.Positive("Free bonus").WithIcon(Icons.Video).Named("videoAdsBtn");
    private readonly Row bottomBtnGroup = new(Spacing.Gap) { Active = false };
    private readonly Label _countdown = new(TextStyle.Hero with { Fill = Brushes.Prize });
    private readonly Column _nextGame = new(0)
    {
        Name = "nextGame",
        Y = -180,
        Active = false,
    };

    [Template(UILayer.Folder + UIPageNameConstant.PL_PVP_MATCH)]
    private Node Build()
    {
        bottomBtnGroup.AddAll([videoAdsBtn, switchPlayerBtn, moreCoinsBtn, rematchBtn]);
        foreach (var button in bottomBtnGroup.Children.OfType<Button>())
            button.MinWidth = 240;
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
