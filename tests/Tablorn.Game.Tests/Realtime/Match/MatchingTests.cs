/*
 * Covers the choice between the computer and another player on entering a club, the profile under
 * which the computer plays, and what remains after an online search is given up. The profile tests
 * call SubstituteProfile.Make directly with a seeded Chance. The others go through the screens,
 * mostly by way of SearchOnline, then back out or cut the network and look for leftovers: rooms on
 * the server, a room state in PVPService, or a panel still open.
 */
using Tablorn.Engine;
using Tablorn.Game.Modes.Online.Match.Disconnect;
using Tablorn.Game.Modes.Online.Match.Matching;
using Tablorn.Game.Modes.Online.Match.Service;
using Tablorn.Game.Modes.Versus.Matchmaking;
using Tablorn.Game.Modes.Versus.Stakes;

namespace Tablorn.Game.Tests.Realtime.Match;

public sealed class MatchingTests : GameTest
{
    /// <summary>
    /// The range runs two levels either way, but not below the club's or below 1. At level 1 with a
    /// club from level 3, only 3 is left; at level 2 the lower end is 1 and not 0.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 3, 3)]
    [InlineData(2, 1, 1, 4)]
    [InlineData(9, 5, 7, 11)]
    public void The_computer_plays_as_somebody_near_the_players_level_and_never_below_the_clubs(
        int level,
        int unlock,
        int lowest,
        int highest
    )
    {
        var (player, club) = (new UserModel { lv = level }, new CoinsMarketModel { unlock_level = unlock });
        var random = new Chance(1);
        var search = new OpponentSearch(player, club, random);

        var levels = Enumerable
            .Range(0, 300)
            .Select(_ => SubstituteProfile.Make(player, club, search, stake: null, random).lv)
            .ToList();

        Assert.Equal((lowest, highest), (levels.Min(), levels.Max()));
    }

    [Fact]
    public void The_substitute_wears_the_searchs_last_face_and_has_the_coins_that_the_all_in_stake_asks()
    {
        var player = new UserModel { lv = 5, coins = 10_000 };
        var club = new CoinsMarketModel { is_all_in = 1 };
        var random = new Chance(1);
        var search = new OpponentSearch(player, club, random);
        // Rolls the search on, so that there is a last face for both profiles to take over.
        search.NextCandidate();

        var poorer = SubstituteProfile.Make(player, club, search, new AllInStake(8200, IsPlayerAllIn: false), random);
        var richer = SubstituteProfile.Make(player, club, search, new AllInStake(10_000, IsPlayerAllIn: true), random);

        Assert.Equal(
            (search.Name, search.Face.Url, search.Face.IsOpponentSet),
            (poorer.name, poorer.avatar_url, poorer.IsShowFBAvatar)
        );
        // When the player is not all in, the stake is the computer's whole balance, 8200. When the
        // player is, the computer must own more than the stake: 11,000 against 10,000.
        Assert.Equal((8200, 11_000), (poorer.coins, richer.coins));
        Assert.NotNull(poorer.cue);
    }

    /// <summary>
    /// The first row shows that level 1 meets the computer even when the share is 1, the last that
    /// a share of 0 does the same at level 2.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "PvpMatchPanel")]
    [InlineData(2, 1, "RealPvpMatchPanel")]
    [InlineData(2, 0, "PvpMatchPanel")]
    public void A_share_of_club_entries_from_level_2_on_meets_another_player(int level, double share, string screen)
    {
        Game.ReachHome();
        Game.Grant(Grant.Level, level);
        Game.SetOnlineShare(share);

        Game.Tap("eightBallBtn");
        Game.Until("playBtn");
        Game.Wait(0.5);
        Game.Tap("playBtn");

        Game.Until(screen);
    }

    [Fact]
    public void Backing_out_of_the_search_leaves_no_late_join_behind()
    {
        SearchOnline();

        // Before the search has asked for a room, and once it has.
        Game.Tap("cancelBtn");
        Game.Until("playBtn");
        Game.Wait(3);
        Assert.Equal(0, Game.Server.Rooms.RoomCount);

        Game.Tap("playBtn");
        Game.Until(Target.Text("Searching for an opponent..."));
        Game.Wait(2);
        Game.Tap("backBtn");
        Game.Until("playBtn");
        // A join that was still on its way gets 35 seconds to arrive. After that there must be no
        // room, no search panel and no table with a cue ball.
        Game.Wait(35);
        Assert.Equal(0, Game.Server.Rooms.RoomCount);
        Assert.Equal(PVPRoomState.NONE, PVPService.Instance!.RoomState);
        Assert.False(UILayer.instance.existPanel(RealPvpMatchScript.PanelName));
        Assert.False(Table.IsMatch && Table.CueBall is not null, "A game started after the player had backed out.");
    }

    [Fact]
    public void Playing_offline_from_the_search_leaves_no_room_behind_to_call_the_player_back()
    {
        SearchOnline();
        Game.Wait(2);

        Game.CutNetwork();
        Game.Tap("playOfflineBtn");
        Game.Wait(3);
        Game.IsOffline = false;
        // The network is back by now, so a room that had been left behind would have the time to
        // call the player back through the disconnect panel.
        Game.Wait(35);
        Assert.Equal(PVPRoomState.NONE, PVPService.Instance!.RoomState);
        Assert.False(UILayer.instance.existPanel(RealPvpDisconnectPanel.PanelName));
    }

    [Fact]
    public void A_link_lost_during_the_search_does_not_stand_over_the_computers_game()
    {
        SearchOnline();
        Game.Wait(2);

        Game.CutNetwork();
        // The panel must be up before the network returns, or the test would not show that the
        // computer's game takes it away.
        Game.Until(() => UILayer.instance.isDisplayPanel(RealPvpDisconnectPanel.PanelName), "the lost link");
        Game.IsOffline = false;
        Game.Wait(2);
        Game.Tap("retryBtn");
        Game.UntilMatchBegins();
        Game.Wait(2);

        Assert.False(UILayer.instance.existPanel(RealPvpDisconnectPanel.PanelName));
        Assert.True(Game.Screen.Shows("powerBar"));
    }

    /// <summary>At level 2, with every entry sent to meet another player, enters the first club and waits for the search.</summary>
    private void SearchOnline()
    {
        Game.ReachHome();
        Game.Grant(Grant.Level, 2);
        Game.SetOnlineShare(1);
        Game.Tap("eightBallBtn");
        Game.Until("playBtn");
        Game.Wait(0.5);
        Game.Tap("playBtn");
        Game.Until(Target.Text("Searching for an opponent..."));
    }
}
