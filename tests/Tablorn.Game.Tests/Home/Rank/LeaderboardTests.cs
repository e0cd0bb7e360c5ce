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
        var cash = ServerCash();

        OpenBoard();
        Game.Until(Target.Text("You won 1st prize on World Compitition!"));
        Assert.Contains("Prize: 100 Cash", Texts);
        Assert.Equal(cash + 100, ServerCash());

        Game.Tap("okBtn");
        Game.Tap("backBtn");
        OpenBoard();
        Game.Wait(2);
        Assert.Equal(cash + 100, ServerCash());
        Assert.False(Says("You won 1st prize on World Compitition!"));
    }

    private void OpenBoard()
    {
        Game.Tap("rankBtn");
        Game.Until("ownBar");
        Game.Wait(1);
    }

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
