/*
 * Checks what the save manager keeps when cached data is fetched again, merged or polled. The
 * tests script the fake server, trigger the fetches through panels, the cache manager or the
 * heartbeat poller, step the game, and read the caches back through Saves. Request counts and
 * intercepted notifications show whether a fetch or a notice really happened.
 */
using Tablorn.Game.App.Startup;
using Tablorn.Game.Backend.Caches;
using static Tablorn.Protocol.ServiceConstants;

namespace Tablorn.Game.Tests.Backend.Caches;

public sealed class CacheTests : BackendTest
{
    [Fact]
    public void A_refusal_never_replaces_a_good_cache()
    {
        Server.Succeed(GET_ANDROID_ADS_CONFIG, """{"inner_show_level":3}""");
        Server.Succeed(GET_SPIN_DATA, """{"slots":[1,2]}""");
        Server.Succeed(KEY_BOX, """[{"id":7,"slot_num":1}]""");
        Server.Succeed(RANKING, """{"countdown":9}""");
        Server.Succeed(KEY_RED_DOT, """{"__RED_DOT_CUE__":1}""");
        FetchEverything();

        Array.ForEach([GET_ANDROID_ADS_CONFIG, GET_SPIN_DATA, KEY_BOX, RANKING, KEY_RED_DOT], Server.Refuse);
        FetchEverything();

        // Two requests prove that the second round reached the server, so the values below
        // outlived a refusal and not merely a skipped fetch.
        Assert.Equal(2, Server.CountOf(KEY_RED_DOT));
        Assert.Equal(3, Saves.GetAdsConfig().inner_show_level);
        Assert.Contains("\"slots\":[1,2]", $"{Saves.GetCacheSpinData()}");
        Assert.Equal(7, Saves.GetCacheUserBox()?.data?.Single().id);
        Assert.Equal(9, Saves.GetLastWeekRankData()?.data?.countdown);
        Assert.Equal(1, Saves.GetRedDots().__RED_DOT_CUE__);

        void FetchEverything()
        {
            UILayer.instance.addPanel(VideoPlayerScene.PanelName);
            DataCacheManager.Instance.CacheUserBoxData();
            World.Scene.Spawn("Poller", new HeartListener());
            Game.Step(3);
            UILayer.instance.removeAllDialogPanel();
        }
    }

    [Fact]
    public void The_bag_lists_the_cue_in_use_then_live_cues_then_those_for_sale()
    {
        var now = World.Clock.UtcNow.ToUnixTimeSeconds();
        // Cue 2 ends exactly now and counts as expired, while cue 3 has 60 seconds left and stays.
        // Cue 4 is in use and moves to the front.
        Server.Succeed(
            GET_CUE_INFO,
            $$"""
            [{"cue_id":1}, {"cue_id":2,"present_type":2,"free_use_end_time":{{now}}},
             {"cue_id":3,"present_type":2,"free_use_end_time":{{now + 60}}}, {"cue_id":4,"is_use":1}]
            """
        );
        DataCacheManager.Instance.CacheCueBagData();
        Game.Step();
        // The mall list has no answer yet, and half a bag is not stored.
        Assert.Null(Saves.GetCacheCueBag());

        // Cue 4 is already owned and must not appear twice, so the mall adds just cue 5.
        Server.Succeed(GET_MALL_CUE_LIST, """[{"cue_id":4,"is_buy":1}, {"cue_id":5}]""");
        DataCacheManager.Instance.CacheCueBagData();
        Game.Step();
        Assert.Equal([4, 1, 3, 5], Saves.GetCacheCueBag()?.data.Select(cue => cue.cue_id));
    }

    [Fact]
    public void The_poller_keeps_its_timetable_and_does_not_count_a_match()
    {
        var notices = Intercept(CommandType.SEND_NOTIFY.Name);
        Saves.SetBarrageState(true);
        // The second call must not start a second timetable, which would double the counts below.
        HeartListener.action();
        HeartListener.action();
        Game.Wait(325);
        Assert.Equal((1, 1, 5), Counts());

        HeartListener.pauseEvent();
        // These 600 paused seconds are longer than the 325 before them, so counting them would
        // show up as further polls and notices.
        Game.Wait(600);
        Assert.Equal((1, 1, 5), Counts());

        HeartListener.startEvent();
        Game.Wait(270);
        Assert.Equal((1, 2, 10), Counts());

        (int Pings, int Polls, int Notices) Counts() =>
            (Server.CountOf(PING_TIME), Server.CountOf(KEY_RED_DOT), notices.Count);
    }
}
