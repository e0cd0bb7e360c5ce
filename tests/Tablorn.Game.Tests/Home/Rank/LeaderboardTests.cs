/*
 * Checks the weekly leaderboard: the player's own bar, last week's prize and the flags of
 * simulated players. Most of it runs against the game's backend, where Win settles a match by
 * direct requests instead of playing it; the test of the own bar replaces the ranking reply with
 * the list built by Board. OpenBoard expects the home screen, so a test that opens the board twice
 * must go back in between.
 */
using Tablorn.Engine.Rendering.Pictures;
using Tablorn.Protocol.Community;

namespace Tablorn.Game.Tests.Home.Rank;

public sealed class LeaderboardTests : GameTest
{
    public LeaderboardTests() => Game.ReachHome();

    [Fact]
    public void A_newcomer_stands_below_the_list_and_wins_lift_the_own_bar_into_it()
    {
        OpenBoard();
        Assert.Contains("#100+", Texts);

        Game.Grant(Grant.Level, 60);
        Game.Grant(Grant.Coins, 300_000);
        Win(10108);
        Game.Tap("backBtn");
        OpenBoard();
        Assert.DoesNotContain("#100+", Texts);
        Assert.Contains("500000", Texts);
    }

    [Fact]
    public void Last_weeks_winner_sees_the_panel_claim_the_prize_once_and_the_result()
    {
        Game.Grant(Grant.Level, 60);
        Game.Grant(Grant.Coins, 300_000);
        Win(10108);
        Game.Suspend(TimeSpan.FromDays(7));
        // Read after the week has passed but before the board opens, so the prize is all that may
        // lie between this balance and the next.
        var cash = ServerCash();

        OpenBoard();
        Game.Until(Target.Text("You won 1st prize on World Compitition!"));
        Assert.Contains("Prize: 100 Cash", Texts);
        // The prize is already on the server while the panel is still open, before OK is tapped.
        Assert.Equal(cash + 100, ServerCash());

        Game.Tap("okBtn");
        Game.Tap("backBtn");
        OpenBoard();
        Game.Wait(2);
        Assert.Equal(cash + 100, ServerCash());
        Assert.False(Says("You won 1st prize on World Compitition!"));
    }

    [Fact]
    public void Every_simulated_player_on_the_board_carries_a_flag_of_its_own()
    {
        var board = Game.Ask<RankResponse>(done => NetworkRequest.Instance.GetRanking(lastWeek: false, done)).data!;
        var countries = board.ranking_list.Where(row => row.is_robot == 1).Select(row => row.country).Distinct();

        Assert.All(countries, country => Assert.NotNull(Picture.Find(GlobalConstant.USER_COUNTRY_PATH + country)));
        // Assert.All passes on an empty list, so this also makes sure that there were countries to
        // check.
        Assert.True(countries.Count() > 5);
    }

    [Theory]
    [InlineData(0, true, true)] // off the list: always
    [InlineData(4, false, false)] // among the first five, which the list opens on: never
    [InlineData(12, true, false)] // below the rows in sight, until the list is scrolled to them
    public void The_own_bar_stands_in_for_the_players_row_while_that_row_is_out_of_sight(
        int place,
        bool beforeScrolling,
        bool afterScrolling
    )
    {
        // The canned reply puts the player at the given place, with 0 for a player who is not on
        // the list.
        Network.Replies[ServiceConstants.RANKING] = Json.Write(Board(place));
        OpenBoard();
        Assert.Equal(beforeScrolling, Game.Screen.Shows("ownBar"));

        // Each drag moves the finger up by 300, which brings lower rows into sight.
        for (var drag = 0; drag < 3; drag++)
            Game.Drag(new(683, 560), new(683, 260));
        Game.Wait(1);
        Assert.Equal(afterScrolling, Game.Screen.Shows("ownBar"));
    }

    /// <summary>
    /// A hundred rows whose coins fall by one with each rank, from 199,999 to 199,900. The player's
    /// place is given only by self_ranking; the row at that rank still bears the name "Player" and
    /// its number.
    /// </summary>
    private static RankResponse Board(int place) =>
        new()
        {
            data = new()
            {
                ranking_top_num = 100,
                countdown = 3600,
                ranking_list =
                [
                    .. Enumerable
                        .Range(1, 100)
                        .Select(rank => new RankModel
                        {
                            ranking = rank,
                            name = $"Player {rank}",
                            coins = 200_000 - rank,
                            lv = 10,
                        }),
                ],
                self_ranking = new() { ranking = place, name = "Me" },
            },
        };

    private void OpenBoard()
    {
        Game.Tap("rankBtn");
        Game.Until("ownBar");
        // The bar is found even when the player's row is in sight, and is hidden only by the end
        // of this second, so the wait must come before any look at it.
        Game.Wait(1);
    }

    /// <summary>
    /// The second request is sent from the reply to the first, so the match is entered before it is
    /// settled. Only a reply that is ok ends the wait.
    /// </summary>
    private void Win(int club)
    {
        var settled = false;
        NetworkRequest.Instance.PostCoinsMarket(
            club,
            0,
            _ => NetworkRequest.Instance.PutCoinsMarket(club, true, 0, 0, reply => settled = reply?.isOk == true)
        );
        Game.Until(() => settled, "the settlement");
    }

    private int ServerCash()
    {
        var cash = -1;
        NetworkRequest.Instance.GetUserInfo(reply => cash = reply?.data?.cash ?? -1);
        Game.Until(() => cash >= 0, "the user record");
        return cash;
    }
}
