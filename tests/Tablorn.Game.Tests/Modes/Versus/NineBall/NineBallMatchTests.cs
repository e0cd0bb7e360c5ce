/*
 * Checks that a nine-ball game leaves the coins alone and pays experience once, and how it takes a
 * time-out, an outage, a rematch and being left. The constructor brings each test as far as the
 * search, so a test either backs out there or calls UntilMatchBegins first. Tests that need a shot
 * then wait for the player's turn, as the computer may play before. AssertInStepWithServer closes
 * several of them by comparing the local user with the server's account.
 */
namespace Tablorn.Game.Tests.Modes.Versus.NineBall;

/// <summary>Plays nine-ball from the home screen, against the real server.</summary>
public sealed class NineBallMatchTests : GameTest
{
    /// <summary>
    /// The balance before any game, which must still be there after it, both locally and on the
    /// server.
    /// </summary>
    private const int Purse = 500;

    public NineBallMatchTests()
    {
        Game.ReachHome();
        Game.Tap("nineBallBtn");
        Game.Until(Target.Text("Looking for an opponent..."));
    }

    /// <summary>
    /// Read anew at each use, so a check after a rematch sees the record that is current then.
    /// </summary>
    private static NineBallPlayData Data => NineBallPlayData.Current;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Backing_out_of_the_search_starts_no_game(bool byEscape)
    {
        if (byEscape)
            Game.Press(Key.Escape);
        else
            Game.Tap("backBtn");
        Game.Wait(10);

        AssertAtHome();
    }

    [Fact]
    public void Potting_the_nine_wins_experience_and_nothing_else()
    {
        Game.UntilMatchBegins();
        Assert.Equal(Data.opponent.cue?.cue_id, SaveManager.Instance.GetAIUseCue().cue_id);
        UntilPlayersTurn();
        LineUp(9);
        // In nine-ball the lowest ball must be struck first. Making the nine the lowest lets a
        // direct pot of it count as a win, and the step lets a frame pass before the aim is taken.
        Data.playState.currentMinBallNumber = 9;
        Game.Step();
        Game.AimAt(InWorld(PottingPoint));
        Game.Shoot(12);

        Game.Until("rematchBtn");
        Game.Wait(5);
        Assert.True(Data.playState.iswin && User.exp > 0);
        // The account starts without experience, so the total equals what this one game brought.
        Assert.True(Says($"+{User.exp}"));
        AssertInStepWithServer();
    }

    [Fact]
    public void A_rematch_keeps_the_opponent_and_each_game_is_paid_once()
    {
        Game.UntilMatchBegins();
        Game.EndMatch(won: false);
        Game.Rematch();
        var opponent = Data.opponent;
        Game.UntilMatchBegins();
        Assert.Equal((9, 1), (Table.ObjectBalls.Count(), Data.playState.currentMinBallNumber));
        Assert.Same(opponent, Data.opponent);

        // Something else changes the saved record while the game runs.
        Saves.ChangeUserInfo(user => user.name = "Renamed");
        // Taken after the first game, so the difference is the second game's pay alone; a double
        // payment would exceed the reward model's figure. The new name must survive, which shows
        // that paying does not write an older copy of the user back.
        var before = User.exp;
        Game.EndMatch(won: false);
        Game.Until("rematchBtn");
        Game.Wait(5);

        Assert.True(User.exp > before);
        Assert.Equal((User.exp - before, 0, "Renamed"), (Data.mRewardModel?.exp, Data.mRewardModel?.coins, User.name));
        AssertInStepWithServer();
    }

    [Fact]
    public void A_time_out_takes_the_cue_from_a_player_who_is_drawing_it_and_the_computer_plays()
    {
        Game.UntilMatchBegins();
        UntilPlayersTurn();
        // The stroke count from before the drag. Letting go of the bar after the time-out must not
        // add to it.
        var strokes = GamePlayPointData.Current.allHitTimes;
        var bar = Game.Screen.Locate("powerBar") ?? default;
        Game.PointerDown(bar);
        Game.MovePointer(bar + new System.Numerics.Vector2(0, 120));

        Game.Until(() => !Match.isTurn2Player_1, "the time-out", 40);
        Game.PointerUp();
        Game.Wait(1);
        Assert.Equal(strokes, GamePlayPointData.Current.allHitTimes);
        Assert.False(Game.CanShoot());
        // The computer's shot is recognised by the clock running faster than normal.
        Game.Until(() => World.Clock.TimeScale > 1, "the computer's shot", 7);
    }

    [Fact]
    public void An_outage_stops_the_clock_and_a_game_that_ends_in_it_shows_no_old_reward()
    {
        Game.UntilMatchBegins();
        Game.EndMatch(won: true);
        Game.Until("switchPlayerBtn");
        Game.Rematch();
        Game.UntilMatchBegins();
        UntilPlayersTurn();

        Game.IsOffline = true;
        // Longer than the 40 seconds within which a turn is expected to time out online, so a turn
        // that is still the player's shows that the clock stood still.
        Game.Wait(45);
        Assert.True(Match.isTurn2Player_1);

        Game.EndMatch(won: true);
        Game.Until(() => UILayer.instance.existPanel(UIPathConstant.NINEBALL_RESULT), "the result screen", 1);
        // The game before this one was won and rewarded. A missing model would fail here as well:
        // it has to be there, with zero experience.
        Assert.Equal(0, Data.mRewardModel?.exp);
    }

    [Fact]
    public void A_game_that_is_left_counts_for_nothing()
    {
        Game.UntilMatchBegins();
        Game.Leave();
        Game.Wait(10);

        AssertAtHome();
        Assert.Equal(0, User.exp);
        AssertInStepWithServer();
    }

    private void UntilPlayersTurn() => Game.Until(() => Game.CanShoot(), "the player's turn", 120);

    private void AssertAtHome()
    {
        Assert.True(Game.Screen.Shows("nineBallBtn"));
        Assert.Null(World.Scene.Find(UIPageNameConstant.GP_GAMEPLAY));
    }

    private void AssertInStepWithServer()
    {
        var account = Game.AccountOnServer();
        Assert.Equal((Purse, account.cash, account.exp, account.lv), (User.coins, User.cash, User.exp, User.lv));
        Assert.Equal(Purse, account.coins);
    }
}
