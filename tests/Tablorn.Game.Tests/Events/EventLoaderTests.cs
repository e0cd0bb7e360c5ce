/*
 * Tests the loading of event data against canned server replies: the points counter, the notice
 * about running events, what survives a refusal, and the pace of the request queue. Load sets the
 * reply, starts the loader and waits for the queue; the results are then read from the loader's
 * shared instance and from Saves.
 */
using Tablorn.Game.Backend.Caches;
using Tablorn.Protocol.Events;
using static Tablorn.Protocol.ServiceConstants;

namespace Tablorn.Game.Tests.Events;

public sealed class EventLoaderTests : BackendTest
{
    private static RechageDataInit Loader => RechageDataInit._Init;

    /// <summary>
    /// Only the first event of category 5 counts, wherever it stands in the list. Halves go to the
    /// even number, so 2.5 gives 2 and 3.5 gives 4, and a missing value counts as 1.
    /// </summary>
    [Theory]
    [InlineData("""[{"at_cat":5,"value":2.5},{"at_cat":5,"value":9}]""", 2)]
    [InlineData("""[{"at_cat":6},{"at_cat":5,"value":3.5}]""", 4)]
    [InlineData("""[{"at_cat":5}]""", 1)]
    public void The_first_points_event_sets_the_counter(string events, int points)
    {
        Load(events);

        Assert.Equal((true, points, 1), (Loader._isIntegral, Loader._pveIntegral, Loader.IsopenActive));
    }

    [Fact]
    public void Only_the_first_load_says_whether_events_run()
    {
        List<bool> told = [];

        Load("[]", told.Add);
        Load("""[{"at_cat":6,"ra_id":1},{"at_cat":6,"ra_id":2}]""", told.Add);

        // The second load has events but neither calls back nor changes IsopenActive. Its data is
        // still stored, and of two events of one category the first is returned.
        Assert.Equal([false], told);
        Assert.Equal(0, Loader.IsopenActive);
        Assert.Equal(1, Loader.GetRechgrgeInfo(EActivieyType.ChristmasNight)?.ra_id);
    }

    [Fact]
    public void A_refusal_keeps_what_was_saved()
    {
        Server.Succeed(GET_CHRISTMAS_INFO, """[{"club":10101,"num":3}]""");
        // This load saves both the events and the club figures, which the refused one below must
        // leave alone.
        Load("""[{"at_cat":5}]""");

        Server.Refuse(GET_RECHAGE_INFO);
        Server.Refuse(GET_CHRISTMAS_INFO);
        Loader.Init(null, null);
        Game.Wait(3);

        Assert.NotNull(Loader.GetRechgrgeInfo(EActivieyType.InsaneMatching));
        Assert.Equal(3, Saves.GetChrismasConfig(10101));
    }

    [Fact]
    public void A_second_load_joins_the_queue_which_sends_one_request_a_second()
    {
        Loader.Init(null, null);
        Loader.Init(() => { }, null);

        (int Lists, int Settlements)[] expected = [(1, 0), (1, 1), (2, 1), (2, 1)];
        foreach (var sent in expected)
        {
            Game.Wait(0.5);
            Assert.Equal(sent, (Server.CountOf(GET_RECHAGE_INFO), Server.CountOf(POST_ISEMAIL_REWARD)));
            Game.Wait(0.5);
        }
    }

    private void Load(string events, Action<bool>? firstLoad = null)
    {
        Server.Succeed(GET_RECHAGE_INFO, events);
        Loader.Init(null, firstLoad);
        // Requests leave one a second, so three seconds let the queued ones go out and be
        // answered.
        Game.Wait(3);
    }
}
