/*
 * Seeds the saved counters on which a cue recommendation depends, opens the club menu by command
 * and looks for the recommendation's buttons. Further tests cover the way to the cue shop and
 * back, the ranking of owned cues by CueRecommendUtil, and the point at which nothing better is
 * left. The last plays a real club game to show that it raises the counter.
 */
using Tablorn.Game.Shop.Cues.Recommend;
using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Tests.Shop;

public sealed class CueRecommendationTests : GameTest
{
    [Theory]
    [InlineData(4, 3, false, true)]
    [InlineData(3, 3, false, false)] // too few games
    [InlineData(4, 2, false, false)] // too few losses
    [InlineData(4, 3, true, false)] // already shown today
    public void A_cue_is_recommended_once_a_day_after_four_games_and_three_losses(
        int games,
        int losses,
        bool shownToday,
        bool recommends
    )
    {
        Game.ReachHome();
        Saves.SavePvpBattleCount(games);
        // The losses are stored by a call that adds one, so it is repeated, while the number of
        // games is set outright.
        for (var loss = 0; loss < losses; loss++)
            Saves.SavePvpLostTimesToday();
        Saves.SaveIsShowCueRecommendToday(shownToday);

        Facade.Send(CommandType.PVP_MENU, new ClubMenuCall(UILayer.HomePanel));
        // A fixed wait, because three of the rows expect no dialog and there would be nothing to
        // wait for.
        Game.Wait(4);

        Assert.Equal(recommends, Game.Screen.Shows("recommendBuyBtn"));
    }

    [Fact]
    public void More_cues_leads_to_the_shop_and_back_to_the_club_menu_under_the_dialog()
    {
        Game.ReachHome();
        Saves.SavePvpBattleCount(4);
        Array.ForEach([1, 2, 3], _ => Saves.SavePvpLostTimesToday());
        Facade.Send(CommandType.PVP_MENU, new ClubMenuCall(UILayer.HomePanel));
        Game.Until("moreCuesBtn");
        Game.Wait(0.5);

        Game.Tap("moreCuesBtn");
        Game.Until("tabStandard");
        Game.Tap("backBtn");
        Game.Wait(1);

        Assert.True(UILayer.instance.isDisplayPanel(PanelNames.PVP_MENU));
        // Showing the recommendation has also marked it as shown, which keeps it from returning
        // today.
        Assert.True(Saves.IsShowCueRecommendToday());
    }

    [Fact]
    public void Once_nothing_is_left_to_recommend_the_tier_is_stored_and_nothing_is_ever_offered_again()
    {
        Game.ReachHome();
        // With the best tier stored as reached, the call below must give up before it asks the
        // server for cue information.
        Saves.SaveUserBestCueLv(CueRecommendUtil.BEST_CUE_INDEX);
        var asked = Network.Queries(HttpMethod.Get, ServiceConstants.GET_CUE_INFO).Count;

        CueRecommendUtil.instance.getCueRecommend(PanelNames.PVP_MENU);
        Game.Wait(1);

        Assert.Equal(asked, Network.Queries(HttpMethod.Get, ServiceConstants.GET_CUE_INFO).Count);
    }

    [Fact]
    public void Among_the_best_owned_cues_of_a_level_the_higher_tier_counts_and_then_the_dearer_and_then_the_first()
    {
        CueModel Cue(int id, int level, int currency, int cost) =>
            new()
            {
                cue_id = id,
                lv = level,
                cost_type = currency,
                cost = cost,
            };

        // Cue 1 drops out by its level. Cue 2 costs 150,000 in currency 1, yet loses to the cues
        // priced in currency 2, whose tier is higher. Of those, 100 beats 60, and cue 4 wins the
        // tie with cue 5 by coming first.
        var best = CueRecommendUtil.BestOf([
            Cue(1, 2, 1, 9_000),
            Cue(2, 3, 1, 150_000),
            Cue(3, 3, 2, 60),
            Cue(4, 3, 2, 100),
            Cue(5, 3, 2, 100),
        ]);

        Assert.Equal((4, 4), (best.cue_id, CueRecommendUtil.TierOf(best)));
    }

    [Fact]
    public void The_club_games_are_counted_up_to_the_four_that_a_recommendation_needs()
    {
        Game.ReachHome();
        // One game short of the four needed, so a single game decides.
        Saves.SavePvpBattleCount(3);

        Game.EnterClub();
        Game.UntilMatchBegins();
        // The game is lost here, and it still counts as one played. The result screen is awaited
        // before the counter is read.
        Game.EndMatch(won: false);
        Game.Until("headline");

        Assert.Equal(4, Saves.GetPvpBattleCount());
    }
}
