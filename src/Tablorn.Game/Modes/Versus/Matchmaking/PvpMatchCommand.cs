/*
 * Lets a player into a coin club's matchmaking when Match.IsFromRv is set or the saved coins
 * suffice, and otherwise offers coins. Execute makes that choice and leaves the opening to the
 * base command; SetUp then hands the club to the result panel, which hosts the matchmaking too.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Money;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Modes.Versus.Clubs;
using Tablorn.Game.Modes.Versus.Result;
using Tablorn.Game.Services.Analytics.Codes;
using static Tablorn.Game.App.Shortcuts;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Modes.Versus.Matchmaking;

/// <summary>Opens the matchmaking of a coin club, for a player who can pay.</summary>
public sealed class PvpMatchCommand()
    : ScreenCommand<PvPGameResultScript, ClubEntrance>(PvPGameResultScript.PanelName, Leaving.Remove)
{
    protected override void Execute(ClubEntrance entrance)
    {
        var (left, club) = entrance;
        Facade.Send(NoticeType.BG_CHANGE, Background.Hall);
        // The larger amount decides: if CoinsToEnter is 500 and single_fee 200, a player with 400
        // coins is turned away unless Match.IsFromRv is set.
        if (Match.IsFromRv || Saves.GetUserInfo().coins >= Math.Max(club.CoinsToEnter, club.single_fee))
        {
            SoundManage.instance.stopMuisc();
            base.Execute(entrance);
            return;
        }

        var menu = PvpMenuController.instance.getPvpType();
        // The refused player needs a club menu beneath the dialog, so it is opened unless it is
        // already up.
        if (!UILayer.instance.isDisplayPanel(menu))
            CommandType.Open(menu, left);
        NoCoinsDialogScript.Show(Currency.Coins, club.CoinsToEnter, ShortfallSource.Club, club);
    }

    protected override string? LeftBy(ClubEntrance entrance) => entrance.Left;

    protected override void SetUp(PvPGameResultScript script, ClubEntrance entrance)
    {
        // A result screen that comes back from the shop goes on as it was.
        if (script.HasStarted)
            return;

        script.setMode(true);
        script.setMatchData(entrance.Club);
    }
}
