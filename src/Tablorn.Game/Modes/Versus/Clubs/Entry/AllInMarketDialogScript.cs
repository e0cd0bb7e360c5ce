/*
 * Asks for confirmation before an all-in club is entered: setAllInData supplies the club, OnStart
 * shows the saved coins, and agreeing closes the dialog and goes on to ClubEntry.FindOpponent,
 * where the online draw applies.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Texts;
using Tablorn.Protocol.Clubs;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Versus.Clubs.Entry;

/// <summary>Shows the player what is at stake before the all-in club is entered.</summary>
public sealed partial class AllInMarketDialogScript : DialogLayer
{
    public const string PanelName = "Dialog/AllInMarketDialog";

    private CoinsMarketModel mMarketModel = new();

    public void setAllInData(CoinsMarketModel model) => mMarketModel = model;

    protected override void OnStart() => _coinsText.Text = Amounts.Brief(Saves.GetUserInfo().coins);

    private void OnYesBtnClick() => CloseWith(() => ClubEntry.FindOpponent(mMarketModel, mayGoOnline: true));
}
