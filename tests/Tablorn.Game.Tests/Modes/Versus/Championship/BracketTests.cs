/*
 * Tests the championship's bracket of eight and the simulated commentary on its other rooms. Draw
 * starts a new championship with the player and seven rivals: rooms 1 to 4 are the groups, 5 and 6
 * take their winners, and 7 is the final. Bracket and Commentary are read afresh from the shared
 * championship data, so they follow each new draw. Rooms without the player are decided either at
 * once or step by step through ExecuteBroadcast.
 */
using Tablorn.Game.Modes;
using Tablorn.Game.Modes.Versus.Championship;
using Tablorn.Game.Modes.Versus.Championship.Bracket;
using Tablorn.Game.Modes.Versus.Championship.Matchmaking;
using static Tablorn.Game.Modes.Versus.Championship.Bracket.ChampionShipRoomStatus;

namespace Tablorn.Game.Tests.Modes.Versus.Championship;

public sealed class BracketTests : TableTest
{
    private readonly UserModel _player = new() { user_id = 42, lv = 3 };

    public BracketTests()
    {
        Saves.SaveUserInfo(_player);
        Draw();
    }

    private static ChampionShipRoom Bracket => ChampionShipData.GetChampionShipData().championShipRoom;

    private static ChampionShipBroadcast Commentary => ChampionShipData.GetChampionShipData().championShipBroadcast;

    [Theory]
    [InlineData(7)]
    [InlineData(9)]
    public void Only_eight_players_make_a_bracket(int players)
    {
        Bracket.InitRoomList([.. Enumerable.Repeat(_player, players)]);

        // The constructor has already drawn a full bracket, so an empty list means that a wrong
        // count clears the old rooms too.
        Assert.Empty(Bracket.GetRoomList());
    }

    [Fact]
    public void Winners_fill_the_next_room_in_the_order_they_arrive_and_only_once()
    {
        Bracket.AIQualify(4, Seat.Second);
        // Room 4 is already decided for rival -7, so this second result is ignored. Rival -7 also
        // takes the first seat of room 6, having arrived before the winner of room 3.
        Bracket.AIQualify(4, Seat.First);
        Assert.Equal((Awating, -7, null), (Room(6).roomStatus, Room(6).user1?.user_id, Room(6).user2));

        Bracket.AIQualify(3, Seat.First);
        Assert.Equal((Ready, -4), (Room(6).roomStatus, Room(6).user2?.user_id));
        Assert.False(Bracket.ChampionShipQualify(Room(7), _player));
    }

    [Fact]
    public void However_the_other_rooms_go_the_player_reaches_a_final_against_the_other_half()
    {
        var groupsDecidedAtOnce = 0;
        for (var run = 0; run < 200; run++)
        {
            Draw();
            Bracket.PLayerQualify();
            // Counts which of rooms 2, 3 and 4 are settled the moment the player wins. Over 200
            // runs that makes 600 chances, and about 70 percent should be settled.
            groupsDecidedAtOnce += Bracket
                .GetRoomList()
                .Values.Count(room => room is { roomId: > 1, roomStatus: Finish });
            FollowUntilReady(5);
            // The opponent comes from room 2, which holds rivals -2 and -3. The fallback 0 lies
            // outside the range, so an empty seat fails.
            Assert.InRange(Room(5).Opponent?.user_id ?? 0, -3, -2);

            Bracket.PLayerQualify();
            Assert.All([2, 3, 4], id => Assert.Equal(Finish, Room(id).roomStatus));
            FollowUntilReady(7);
            Assert.Same(Room(7), Bracket.currentRoom);
            Assert.Same(_player, Room(7).Player);
            // Rivals -4 to -7 started in rooms 3 and 4, so the finalist must come from the other
            // half.
            Assert.InRange(Room(7).Opponent?.user_id ?? 0, -7, -4);
        }

        Assert.InRange(groupsDecidedAtOnce / 600.0, .64, .76);
    }

    [Fact]
    public void A_simulated_room_is_followed_from_its_break_only_once_the_player_has_left_the_groups()
    {
        var lines = Hear(ModeNotices.PVP_CHAMPION_SHOW_USER_TOAST.Name);
        Bracket.RoomPlay(3);
        Assert.False(Commentary.ContainInBroadcastList(3));

        // Settling the groups fills room 6, and the player's win then takes them out of room 1,
        // after which a simulated room may be followed.
        Array.ForEach([2, 3, 4], id => Bracket.AIQualify(id, Seat.First));
        Bracket.PLayerQualify();
        Bracket.RoomPlay(6);
        Commentary.BeginBroadcast();
        Game.Wait(3);
        Commentary.StopBroadcast();
        // Thirty more seconds after the stop would bring further lines if the commentary were
        // still running; only the opening one may be heard.
        Game.Wait(30);

        Assert.Equal("It's my break", Assert.Single(lines).Arg<UIBroadcastModel>().msg);
    }

    /// <summary>
    /// The count given is the one before the pot, so 5 is announced as 4, and 1 leaves just the
    /// black. A streak of 0 adds a second line, as the turn is lost.
    /// </summary>
    [Theory]
    [InlineData(5, 1, "I’m down to 4 balls")]
    [InlineData(4, 1, "I only have 3 balls left")]
    [InlineData(2, 1, "I only have 1 ball left")]
    [InlineData(1, 1, "I only need to pot the black now")]
    [InlineData(3, 0, "I only have 2 balls left|I lost my turn")]
    public void A_shooter_says_how_the_pot_leaves_the_game(int balls, int streak, string said)
    {
        var lines = Hear(ModeNotices.PVP_CHAMPION_SHOW_USER_TOAST.Name);
        var game = new ChampionShipBroadcastModel
        {
            roomId = 2,
            currentUser = Seat.Second,
            currentCostTime = 1,
            currentContinuousHit = streak,
            user2RemainBall = balls,
        };
        Commentary.JoinToBroadcastList(2, game);

        Commentary.ExecuteBroadcast();

        Assert.Equal(
            said.Split('|').Select(line => new UIBroadcastModel(2, Seat.Second, line)),
            lines.Select(line => line.Body)
        );
        // The other side was not set and keeps its starting 7 balls. The turn passes to it only
        // when the streak is 0.
        Assert.Equal((7, streak == 0 ? Seat.First : Seat.Second), (game.user1RemainBall, game.currentUser));
    }

    [Fact]
    public void Rivals_are_fit_for_the_club_and_wear_avatars_that_exist()
    {
        // Forty draws of seven give 280 rivals, enough for each of the eight levels and five
        // avatars to turn up. Levels run from the club's 5 to 12, although the player is only at
        // level 3.
        var rivals = Enumerable
            .Range(0, 40)
            .SelectMany(_ => Entrants.Generate(_player, new() { unlock_level = 5 }))
            .ToList();

        Assert.Equal(Enumerable.Range(5, 8), rivals.Select(rival => rival.lv).Distinct().Order());
        Assert.Equal(["1", "2", "3", "4", "5"], rivals.Select(rival => rival.avatar_url).Distinct().Order());
    }

    private static ChampionShipRoomModel Room(int id) => Bracket.GetRoomList()[id];

    private static void FollowUntilReady(int roomId)
    {
        // Each pass plays one step of the commentary without waiting in game time. The limit of
        // 300 makes a room that never fills fail the test instead of hanging it.
        for (var second = 0; Room(roomId).roomStatus != Ready; second++)
        {
            Assert.True(second < 300, $"Room {roomId} never got its second player.");
            Commentary.ExecuteBroadcast();
        }
    }

    /// <summary>
    /// Begin replaces the shared championship data, so nothing of an earlier bracket or its
    /// commentary carries over.
    /// </summary>
    private void Draw() =>
        ChampionShipData.Begin(new()).championShipRoom.InitRoomList([_player, .. Entrants.Generate(_player, new())]);
}
