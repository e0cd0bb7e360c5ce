namespace Tablorn.Game.Modes.Versus.Clubs.Entry;

/// <summary>Shows the player what is at stake before the all-in club is entered.</summary>
public sealed partial class AllInMarketDialogScript : DialogLayer
{
    public const string Path = "Dialog/AllInMarketDialog";

    private CoinsMarketModel mMarketModel = new();

    public void setAllInData(CoinsMarketModel model) => mMarketModel = model;

    protected override void OnStart() =>
        _coinsText.Text = UtilMethod.instance.getCoinsFormat(SaveManager.Instance.GetUserInfo().coins);

    private void OnYesBtnClick() => CloseWith(() => ClubEntry.FindOpponent(mMarketModel));
}
