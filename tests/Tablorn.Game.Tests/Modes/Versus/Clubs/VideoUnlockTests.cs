/*
 * Follows one locked club from its video to the win and checks the server's balance after the
 * stake and after the settlement.
 */
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Modes.Versus.Clubs.Entry;

namespace Tablorn.Game.Tests.Modes.Versus.Clubs;

public sealed class VideoUnlockTests : CoinMatchTest
{
    private const int Locked = 10102;

    [Fact]
    public void A_club_opened_by_a_video_takes_the_stake_and_pays_the_win()
    {
        Game.ReachHome();
        // Coins are plentiful and the level is left alone, so only the lock keeps the player out.
        Game.Grant(Grant.Coins, 5000);
        Facade.Send(CommandType.PVP_MENU, new(UILayer.HomePanel, Locked));
        Game.Wait(1);
        // The expected sums are taken from this listed record, so they follow the club's terms.
        // The win pays total_fee and, being the first here, FirstWinCoins too.
        var club = Assert.Single(Saves.GetCachePvpClubs()?.data?.data ?? [], listed => listed.id == Locked);

        UILayer.instance.addPanel<UnlockClubDialogScript>(
            UnlockClubDialogScript.PanelName,
            dialog => dialog.SetClubId(Locked)
        );
        Game.Wait(1);
        Game.Tap("yesBtn");
        Game.Until(() => ClubEntry.ExistCurId(Locked), "the unlock");
        Game.Wait(1);
        Game.Tap($"club{Locked}");
        Game.UntilMatchBegins();
        Assert.Equal(5000 - club.single_fee, CoinsOnServer());

        FinishGame(won: true);
        Assert.True(Says("You win!"));
        Assert.Equal(5000 - club.single_fee + club.total_fee + club.FirstWinCoins, CoinsOnServer());
    }
}
