/*
 * Turns a reported game result into payments, counters and the totals that are sent back. The
 * ticket is read once, when the object is built, and `Apply` then takes one of four paths by the
 * club: nine-ball, championship round, all-in series game or single game. Each path makes its
 * checks and throws a refusal before it pays anything. Winnings go straight into the purse, while
 * boxes, bonus coins and cues are also gathered in one shared list, so an instance serves a single
 * call of `Apply`.
 */
using Tablorn.Protocol.Clubs;
using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Shop;
using Tablorn.Server.Accounts;
using Tablorn.Server.Boxes;
using Tablorn.Server.Http;
using Tablorn.Server.Ranking;
using Tablorn.Server.Wallet;

namespace Tablorn.Server.Clubs;

/// <summary>Applies one game's result to the player's ticket, balances and experience.</summary>
internal sealed class Settlement(Player player, ClubCatalogue catalogue, GameReport report)
{
    public const int FinalRound = 3;

    /// <summary>
    /// Read before the settlement changes anything and not read again, so the stake and the wins
    /// stay at hand after the row has been closed.
    /// </summary>
    private readonly Ticket? _open = Ticket.HeldBy(player);
    private readonly List<BaseRewardModel> _extras = [];

    /// <returns>The player's new totals.</returns>
    public CoinsMarketExpendModel Apply()
    {
        // Kept so that the recorded prize is the growth of the balance: a club prize of 200 with a
        // first-win bonus of 50 is recorded as 250, a lost single game as 0.
        var coinsBefore = player.Purse.Coins;
        var experience = report.ClubId == ClubIds.NineBall ? SettleNineBall() : Settle(catalogue.Get(report.ClubId));
        var levelUpCash = player.GainExperience(experience.For(report.Won));
        player.Account.GamesPlayed++;
        if (report.Won)
            player.Account.GamesWon++;
        PlayedGame.Record(player, report.ClubId, report.Won, prize: player.Purse.Coins - coinsBefore);

        return new CoinsMarketExpendModel
        {
            coins = player.Purse.Coins,
            cash = player.Purse.Cash,
            exp = player.Account.Experience,
            lv = player.Level.Number,
            lv_up_cash = levelUpCash,
            reward_list = _extras,
        };
    }

    /// <summary>
    /// Needs an open ticket for this very club, and pays no coins whether won or lost: the result
    /// only decides the experience.
    /// </summary>
    private GameExperience SettleNineBall()
    {
        CloseTicket();
        return catalogue.NineBallExperience;
    }

    private GameExperience Settle(Club club)
    {
        // The podium is tested first, so a club that has one is settled as a championship even if
        // it is all-in too.
        if (club.Podium is { } podium)
            SettleRound(club, podium, RequireTicket());
        else if (club.IsAllIn)
            SettleSeriesGame(club, RequireTicket());
        else
            SettleSingleGame(club);

        // Reached only when the path above has not thrown, so a refused game is not tallied.
        player.Claims.Tally(club.GamesKey);
        return club.Experience;
    }

    private void SettleSingleGame(Club club)
    {
        // A game entered by video posts no stake, so its settlement is the first that the server hears of it.
        if (club.Id == ClubIds.First && _open?.ClubId != club.Id && player.Purse.Coins < club.Fee)
            player.Claims.TakeDaily("video-entry", catalogue.VideoEntriesADay);
        else
            CloseTicket();

        if (report.Won)
            PayWinner(club, club.Prize);
    }

    private void SettleSeriesGame(Club club, Ticket ticket)
    {
        // A bet above 0 marks the deciding game, but the payout comes from the ticket: a stake of
        // 5000 pays 10000 whatever bet is reported.
        if (report.Bet > 0)
        {
            Ticket.Close(player);
            if (report.Won)
                PayWinner(club, 2 * ticket.Stake);
            return;
        }

        // In a best of three, the games before the deciding one hold at most one win and one loss.
        var alike = ticket.Count(player, report.Won);
        // `Count` includes this game: a first win gives 1 and passes, a second gives 2 and is
        // refused. The ticket stays open for the deciding game.
        if (alike > 1)
            throw new RefusalException(RefusalCode.AlreadyDone, "This game has already been settled.");
    }

    private void SettleRound(Club club, Podium podium, Ticket ticket)
    {
        // A loss without a round skips the order check below. A win without one does not: null
        // differs from any due number, so it is refused.
        var walkedOut = report is { Round: null, Won: false };
        var due = ticket.Wins + 1;
        if (!walkedOut && report.Round != due)
            throw new RefusalException(RefusalCode.NotAllowed, $"The next game of this championship is game {due}.");

        // Only a win before the final keeps the ticket open. With two wins counted, game 3 is due,
        // and either result of it goes on to the close.
        if (report is { Won: true, Round: < FinalRound })
        {
            ticket.Count(player, won: true);
            return;
        }

        Ticket.Close(player);
        if (report.Won)
        {
            PayWinner(club, club.Prize);
            PayCue(podium.WinnerCue, club.PrizeKey);
        }
        else if (report.Round == FinalRound)
        {
            // Paid only for a loss reported with the final's number: a player who walks out of the
            // final reports no round and gets nothing.
            PayExtraCoins(podium.RunnerUpCoins, $"runner-up/{club.Id}");
        }
    }

    /// <summary>
    /// Without a ticket the comparison is null against a number, hence false, so a missing ticket
    /// and one for another club are refused alike.
    /// </summary>
    private Ticket RequireTicket() =>
        _open?.ClubId == report.ClubId
            ? _open
            : throw new RefusalException(RefusalCode.NotAllowed, "There is no stake to settle in this club.");

    private void CloseTicket()
    {
        // Checked first, so that a ticket held for another club is not closed by this settlement.
        RequireTicket();
        Ticket.Close(player);
    }

    private void PayWinner(Club club, long prize)
    {
        player.Purse.Earn(Currency.Coins, prize, club.PrizeKey);
        // The leaderboard is given the prize alone, without the first-win coins added below.
        Leaderboard.CountWin(player, prize);
        // The box leads the list; the first win's coins, if any, follow it.
        if (BoxCatalogue.PaysBox(club) && player.Boxes.Win(club) is { } box)
            _extras.Insert(
                0,
                new()
                {
                    type = MallConstants.REWARD_TYPE_BOX_HONOUR,
                    value = 1,
                    box = box,
                }
            );
        if (player.Claims.TryTake(club.FirstWinKey))
            PayExtraCoins(club.FirstWinCoins, club.FirstWinKey);
    }

    /// <summary>
    /// The list shows these coins as a reward of their own; the winner's main prize is not listed
    /// and appears only in the new totals.
    /// </summary>
    private void PayExtraCoins(int coins, string reason)
    {
        player.Purse.Earn(Currency.Coins, coins, reason);
        _extras.Add(new() { type = MallConstants.REWARD_TYPE_COINS, value = coins });
    }

    private void PayCue(int cueId, string reason)
    {
        if (player.Cues.Give(cueId, reason))
            _extras.Add(
                new()
                {
                    type = MallConstants.REWARD_TYPE_CUE,
                    value = 1,
                    cue = player.Cues.Describe(cueId),
                }
            );
    }
}
