/*
 * Checks the answers an ad request gets, in order, from request to close. The constructor spawns
 * the manager; a test sets the outcome on HouseAds where it matters, sends a request notice
 * carrying a callback, lets time pass and compares the whole list heard. The manager needs a few
 * frames to start up, and UseUpVideo brings it to the state where no video is ready.
 */
using Tablorn.Game.Services.Ads;
using static Tablorn.Game.App.Messaging.NoticeType;
using static Tablorn.Game.Services.Ads.AdsManager;

namespace Tablorn.Game.Tests.Services.Ads;

public sealed class AdsTests : ShellTest
{
    private readonly List<string> _heard = [];

    public AdsTests() => World.Scene.Spawn("AdManager", new AdsManager());

    private HouseAds Ads => World.Get<HouseAds>();

    /// <summary>
    /// A reward is reported only for a video watched to the end. An ad that fails to show ends with
    /// ADS_FAILED and no close.
    /// </summary>
    [Theory]
    [InlineData(nameof(AD_SHOW_REWARDVIDEO), AdOutcome.Watched, ADS_PRELOAD, ADS_SHOW, ADS_RECEIVED_REWARD, ADS_CLOSE)]
    [InlineData(nameof(AD_SHOW_REWARDVIDEO), AdOutcome.ClosedEarly, ADS_PRELOAD, ADS_SHOW, ADS_CLOSE)]
    [InlineData(nameof(AD_SHOW_REWARDVIDEO), AdOutcome.FailsToShow, ADS_PRELOAD, ADS_FAILED)]
    [InlineData(nameof(AD_SHOW_REWARDVIDEO), AdOutcome.FailsToLoad, ADS_NO_PRELOAD, ADS_FAILED)]
    [InlineData(nameof(AD_SHOW_INTERSTITIAL), AdOutcome.Watched, ADS_PRELOAD, ADS_SHOW, ADS_CLOSE)]
    [InlineData(nameof(AD_REQ_INTERSTITIAL), AdOutcome.Watched, ADS_PRELOAD)]
    [InlineData(nameof(AD_REQ_REWARDVIDEO), AdOutcome.FailsToLoad, ADS_START_LOAD, ADS_FAILED)]
    public void A_request_is_answered_even_while_game_time_stands(
        string request,
        AdOutcome outcome,
        params string[] answers
    )
    {
        Ads.Outcome = outcome;
        World.Clock.TimeScale = 0;
        // These frames let the manager start up; without them the request would just fail, as the
        // next test shows.
        Game.Step(2);

        Ask(Request(request), _heard.Add);
        Game.Wait(3);

        Assert.Equal(answers, _heard);
        Assert.Null(World.Scene.Find("AdCard"));
    }

    [Fact]
    public void A_request_before_start_up_fails()
    {
        Ask(AD_SHOW_REWARDVIDEO, _heard.Add);
        Game.Wait(3);

        Assert.Equal([ADS_FAILED], _heard);
    }

    [Fact]
    public void An_ad_that_was_not_ready_shows_when_it_has_loaded()
    {
        UseUpVideo();

        Ask(AD_SHOW_REWARDVIDEO, _heard.Add);
        Game.Wait(3);

        Assert.Equal([ADS_NO_PRELOAD, ADS_LOADED, ADS_SHOW, ADS_RECEIVED_REWARD, ADS_CLOSE], _heard);
    }

    [Fact]
    public void A_caller_that_loads_and_shows_for_itself_gets_one_video_and_is_then_forgotten()
    {
        UseUpVideo();

        // The first answer, whatever it says, starts a load with a new callback. The show sent
        // from there carries null, yet its answers still reach that callback. After the close it
        // is dropped, so the later load adds nothing to the list.
        Ask(AD_SHOW_REWARDVIDEO, _ => Ask(AD_REQ_REWARDVIDEO, ShowWhenLoaded));
        Game.Wait(3);
        Facade.Send(AD_REQ_REWARDVIDEO, null);
        Game.Wait(3);

        Assert.Equal([ADS_START_LOAD, ADS_LOADED, ADS_PRELOAD, ADS_SHOW, ADS_RECEIVED_REWARD, ADS_CLOSE], _heard);

        void ShowWhenLoaded(string status)
        {
            _heard.Add(status);
            if (status == ADS_LOADED)
                Facade.Send(AD_SHOW_REWARDVIDEO, null);
        }
    }

    [Fact]
    public void A_load_request_from_within_the_answer_cancels_the_waiting_show()
    {
        UseUpVideo();

        // Nobody asks for a show after this load, so an ADS_SHOW in the list would mean that the
        // first request was still waiting.
        Ask(AD_SHOW_REWARDVIDEO, _ => Ask(AD_REQ_REWARDVIDEO, _heard.Add));
        Game.Wait(3);

        Assert.Equal([ADS_START_LOAD, ADS_LOADED], _heard);
    }

    [Fact]
    public void A_caller_that_gives_up_hears_nothing_more()
    {
        UseUpVideo();

        Ask(AD_REQ_REWARDVIDEO, _heard.Add);
        // Sent before any frame is played, so only the answer given at once, ADS_START_LOAD, has
        // been heard.
        Facade.Send(AD_DESTROY_ACTION);
        Game.Wait(3);

        Assert.Equal([ADS_START_LOAD], _heard);
    }

    [Fact]
    public void Interstitials_keep_their_distance_and_a_chance_of_nothing_is_one_in_a_hundred()
    {
        Saves.SaveAdsConfig(new() { all_inner_freeze = 5 });
        // One in a hundred over 1000 draws is about 10; the range leaves room for chance.
        Assert.InRange(Enumerable.Range(0, 1000).Count(_ => Interstitials.IsDue("unreadable")), 1, 25);

        // The freeze is 5 s from this call: at 4.9 s nothing is due, at 5.1 s it is.
        Interstitials.NoteShown();
        Game.Wait(4.9);
        Assert.False(Interstitials.IsDue("1"));
        Game.Wait(0.2);
        Assert.True(Interstitials.IsDue("1"));
    }

    /// <summary>
    /// Attribute arguments must be constants, so the rows name the notice and its public static
    /// field is looked up here.
    /// </summary>
    private static Notice<Action<string>?> Request(string field) =>
        (Notice<Action<string>?>)typeof(NoticeType).GetField(field)!.GetValue(null)!;

    private static void Ask(Notice<Action<string>?> request, Action<string> callback) => Facade.Send(request, callback);

    /// <summary>
    /// Call it before the test's own request. It lets the manager start, then shows the ready video
    /// with no callback, so _heard stays empty and the next show is answered with ADS_NO_PRELOAD.
    /// </summary>
    private void UseUpVideo()
    {
        Game.Step(2);
        Facade.Send(AD_SHOW_REWARDVIDEO, null);
        Game.Wait(3);
    }
}
