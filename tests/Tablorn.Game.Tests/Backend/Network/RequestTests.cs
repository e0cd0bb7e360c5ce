/*
 * Checks the network layer at its edges: what goes out on the wire, and what a caller gets back
 * when the server or the network fails. Calls are queued through NetworkRequest and finish while
 * the game steps, so each test steps before it looks. A failing server answers the callback with
 * null, while an unplugged network sends nothing and leaves the callback uncalled.
 */
using System.Net;
using Tablorn.Game.App.Offline;
using static Tablorn.Protocol.ServiceConstants;

namespace Tablorn.Game.Tests.Backend.Network;

public sealed class RequestTests : BackendTest
{
    private static NetworkRequest Calls => NetworkRequest.Instance;

    [Fact]
    public void Calls_go_out_as_the_server_expects_them()
    {
        Saves.SaveUserCookie("id=7; ");
        Calls.GetAppResConfig("Country", _ => { });
        // The bet is larger than a 32-bit integer can hold and must arrive with every digit.
        Calls.PutCoinsMarket(10101, won: true, 5_000_000_000, 0, _ => { });
        // An id of -1 is not sent as such but turns into "default=0".
        Calls.PutEmailReward(-1, _ => { });
        Calls.SendGM(1, "a b&100%:");
        Calls.DelectTestClearData();
        Calls.SendVideoAdsCoins(_ => { });
        Game.Step();

        // The PUT calls with parameters repeat their query in the body, question mark included, so
        // one constant serves both places.
        const string Settlement = "?mid=10101&is_win=1&bet=5000000000&gc_num=0";
        // A space becomes a plus sign, and the ampersand, percent sign and colon become %26, %25
        // and %3a in lower case.
        const string Escaped = "?action=1&secret_key=&value=a+b%26100%25%3a";
        Assert.Equal(
            [
                new("GET", "/bl/resource/version?key=Country", "", "id=7; "),
                new("PUT", "/bl/coins/market" + Settlement, Settlement, "id=7; "),
                new("PUT", "/bl/mail?default=0", "?default=0", "id=7; "),
                new("PUT", "/bl/gm" + Escaped, Escaped, "id=7; "),
                new("DELETE", "/bl/recharge/activity/test", "", "id=7; "),
                new SentRequest("POST", "/bl/coins/market/result/video/reward", "", "id=7; "),
            ],
            Server.Requests
        );
    }

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_broken_server_answers_null(Breakage how)
    {
        List<BaseResponse?> replies = [];
        // The path is shared by the two calls below, so both meet the breakage and both callbacks
        // must still run.
        Server.Break(COMMON_REWARD, how);
        Calls.GetCommonRewardConfig(1, replies.Add);
        Calls.GetCommonReward(1, replies.Add);
        Game.Step();

        Assert.Equal([null, null], replies);
    }

    [Fact]
    public void A_server_that_never_answers_is_given_up_on()
    {
        List<BaseResponse?> replies = [];
        // The copy keeps the fake server as handler and shortens just the timeout, so giving up
        // takes 50 milliseconds and not a second.
        World.Set(BackendSettings.Current with { Timeout = TimeSpan.FromMilliseconds(50) });
        Server.Ignore(COMMON_REWARD);

        Calls.GetCommonRewardConfig(1, replies.Add);
        Game.Step();

        Assert.Null(Assert.Single(replies));
    }

    [Fact]
    public void A_server_that_failed_to_start_is_a_server_that_is_down()
    {
        List<BaseResponse?> replies = [];
        // The address itself is a failed task, so the call fails before there is anywhere to send
        // it, and its exception must end as a null reply.
        World.Set(new BackendSettings(Task.FromException<Uri>(new IOException("The port is taken."))));
        Calls.CheckAuth(replies.Add);
        Game.Step();

        Assert.Null(Assert.Single(replies));
    }

    [Fact]
    public void An_error_status_fails_a_get_but_leaves_a_post_its_envelope()
    {
        List<int?> codes = [];
        Server.Answer(COMMON_REWARD, """{"code":203}""", HttpStatusCode.InternalServerError);
        Calls.GetCommonRewardConfig(1, reply => codes.Add(reply?.code));
        Calls.GetCommonReward(1, reply => codes.Add(reply?.code));
        Game.Step();

        // Both calls get status 500 with code 203 in the body. The GET drops the body and reports
        // null, and the POST still reads the code.
        Assert.Equal([null, 203], codes);
    }

    [Fact]
    public void Offline_nothing_is_sent_and_nobody_is_called()
    {
        Connectivity.Instance.Unplugged = true;
        Calls.GetUserInfo(_ => Assert.Fail());
        Calls.PutPraticeMarket(_ => Assert.Fail());
        Game.Step(2);

        Assert.Empty(Server.Requests);
    }

    [Fact]
    public void The_watchdog_reports_a_lost_network_once_for_each_arming()
    {
        var alarms = Intercept(NoNetWorkCommand.NO_NETWORK_PLAY_OFFLINE.Name);
        World.Scene.Spawn("Watchdog", new CheckNetWorkUtils());
        Connectivity.Instance.Unplugged = true;
        // Unplugged but not armed, the watchdog stays silent; the notice below arms it.
        Game.Wait(2);
        Assert.Empty(alarms);

        Facade.Send(NoticeType.NET_WORK_START_CHECK);
        Game.Wait(5);
        // Five seconds without a network give one alarm, not a series.
        Assert.Single(alarms);
    }

    [Fact]
    public void A_total_of_zero_is_stored_and_an_absent_one_is_not()
    {
        var refreshes = Intercept(NoticeType.REFRESH_USER_COINS.Name);
        Saves.SaveUserInfo(new() { coins = 500, cash = 10 });
        // The reply names coins but not cash, so 500 becomes 0 while cash keeps its 10.
        Server.Answer(BUY_ITEM, """{"code":200,"coins":0}""");
        Calls.BuyItem(2, 1, reply => Totals.Store(reply!));
        Game.Step();

        Assert.Equal((0, 10), (User.coins, User.cash));
        Assert.Single(refreshes);
    }
}
