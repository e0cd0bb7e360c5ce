/*
 * Checks what a match shows while it is played: the panels built for it, the shot clock, the rows
 * of balls, the tips after fouls, the advice to beginners, an opponent who quits and the event
 * pocket. Most tests reach a real match and wait for the player's turn; several then send the
 * table's notices directly instead of playing the shots that cause them. Panel and Hud look into
 * the open match panel, so they can be used only once it exists.
 */
using Tablorn.Engine.Scenes;
using Tablorn.Game.Ai.Hints;
using Tablorn.Game.App.Texts;
using Tablorn.Game.Modes.Versus;
using Tablorn.Game.Modes.Versus.EightBall;
using Tablorn.Game.Modes.Versus.Hud;
using Tablorn.Game.Modes.Versus.Transition;
using Tablorn.Game.Table.Cues.Looks;
using Tablorn.Game.Table.Shots;
using Tablorn.Rules;

namespace Tablorn.Game.Tests.Modes.Versus.EightBall;

public sealed class MatchPanelTests : CoinMatchTest
{
    private static Node Panel => UILayer.instance.Find<PVPPanelScript>(PanelNames.PVP_START)!.Node;

    private static MatchHud Hud => Panel.Children.OfType<MatchHud>().Single();

    // Built while the versus screen covers the table, and their art asked for then, they leave the frame that first
    // shows them nothing to build or render.
    [Fact]
    public void The_panel_and_the_cue_overlay_are_built_behind_the_versus_screen_and_not_again_as_they_open()
    {
        // Home is reached before listening starts, so only what entering the club builds is
        // recorded.
        Game.ReachHome();
        var built = new List<(string Path, long Frame)>();
        World.Templates.Built += path => built.Add((path, World.Clock.Frame));
        Game.EnterClub();
        Game.Until(() => UILayer.instance.existPanel(PvpTransitionPanelScript.PanelName), "the versus screen");
        var covered = World.Clock.Frame;
        Game.Until(() => UILayer.instance.existPanel(CueControllerPanelScript.PanelName), "the cue's overlay");

        foreach (var panel in new[] { PanelNames.PVP_START, CueControllerPanelScript.PanelName })
        {
            // Fails if the panel was never built as well as if it was built twice. Being built in
            // the very frame in which the versus screen is found still counts as covered.
            var (_, frame) = Assert.Single(built, entry => entry.Path == UILayer.Folder + panel);
            Assert.True(frame <= covered, $"{panel} was built at frame {frame}, after the versus screen at {covered}");
        }
    }

    [Fact]
    public void The_shot_clock_stands_still_offline_and_then_runs_out_as_a_foul()
    {
        Game.ReachMatch();
        Assert.Equal(1, Hud.Opponent.Ring.Fill, .01); // It has not run behind the versus screen.
        Game.Until(() => Match.isTurn2Player_1, "the player's turn", 300);
        // The player's cue lengthens the turn beyond 30 seconds, so the halfway point has to be
        // worked out from it.
        var turnSeconds = 30 + User.cue!.time;

        Game.Wait(turnSeconds / 2.0);
        Assert.Equal(.5, Hud.Player.Ring.Fill, .02);
        Game.IsOffline = true;
        // Gives the game time to notice the outage. The ring is read only then, and must not move
        // at all in the ten seconds after.
        Game.Wait(2);
        var frozen = Hud.Player.Ring.Fill;
        Game.Wait(10);
        Assert.Equal(frozen, Hud.Player.Ring.Fill);
        Game.IsOffline = false;
        Game.Tap("retryBtn");

        Game.Until(Target.Text("You ran out of time"));
        Assert.False(Match.isTurn2Player_1);
        Game.Until(Target.Text("Opponent has the ball in hand"), 4);
    }

    [Fact]
    public void The_rows_show_what_each_side_has_left_once_the_groups_are_set()
    {
        Game.ReachMatch();

        // Before the groups are set the rows stay empty, but the potted ball is remembered: 3 is
        // missing from the opponent's row later.
        Pot(3);
        Assert.Empty(Hud.Opponent.Balls.Numbers);

        Match.SetGroups(BallGroup.Stripes);
        Pot(9);
        Assert.Equal([10, 11, 12, 13, 14, 15], Hud.Player.Balls.Numbers);
        Assert.Equal([1, 2, 4, 5, 6, 7], Hud.Opponent.Balls.Numbers);

        Pot(10, 11, 12, 13, 14, 15);
        // With all seven stripes gone, the player's row turns to the 8.
        Assert.Equal([8], Hud.Player.Balls.Numbers);

        static void Pot(params int[] balls) =>
            Array.ForEach(balls, ball => Facade.Send(NoticeType.UI_UPDATE_PVP_BALLS, ball));
    }

    [Fact]
    public void A_request_for_a_pocket_follows_its_foul_and_stays_until_one_is_called()
    {
        Game.ReachMatch();
        Game.Until(() => Match.isTurn2Player_1, "the player's turn", 300);

        // One notice carries both the foul and the need to call a pocket. The foul is shown first,
        // and the call then stays until a pocket is chosen.
        Facade.Send(TableNotices.PVP_SHOW_BOTTOM_TIP, new TurnTip(FoulCode.MissedStripes, true));
        Game.Until(Target.Text("Opponent failed to hit a striped ball"));
        Assert.True(Says("Opponent failed to hit a striped ball"));
        Game.Until(() => Says(PvPBottomTipsScript.PLAYER_CHOOSE_POT), "the call for a pocket", 10);
        Assert.True(Says(PvPBottomTipsScript.PLAYER_CHOOSE_POT));

        Facade.Send(NoticeType.PVP_CHOOSE_POT, "PotUpLeft");
        Game.Until(() => !Says(PvPBottomTipsScript.PLAYER_CHOOSE_POT), "the tip to go");
        Assert.False(Says(PvPBottomTipsScript.PLAYER_CHOOSE_POT));
    }

    [Theory]
    [InlineData(FoulCode.CueBallPotted, Side.Opponent, false, "You potted the cue ball|Opponent has the ball in hand")]
    [InlineData(
        FoulCode.MissedSolids,
        Side.Player,
        false,
        "Opponent failed to hit a solid ball|You have the ball in hand"
    )]
    [InlineData(
        FoulCode.MissedSolids,
        Side.Player,
        true,
        "Player 2 failed to hit a solid ball|Player 1 has the ball in hand"
    )]
    [InlineData(FoulCode.OwnBallPotted, Side.Player, false, "")]
    [InlineData(FoulCode.OpponentQuit, Side.Player, true, "")]
    public void A_foul_is_blamed_on_the_side_that_lost_the_turn(
        FoulCode code,
        Side onTurn,
        bool isPractice,
        string tips
    )
    {
        // No match is reached here, so the texts are loaded before the tips are made. The side
        // given is the one now on turn, so the blame falls on the other: with the opponent on turn
        // it reads "You potted the cue ball". In practice the sides are Player 1 and Player 2.
        I18N.init();

        Assert.Equal(tips, string.Join('|', new TurnTips(onTurn, isPractice).For(code, mustCallPocket: false)));
    }

    [Fact]
    public void A_beginners_third_miss_in_a_row_points_to_a_better_cue()
    {
        const string Advice = "A better cue makes aiming easier";
        Game.ReachOwnBreak();

        for (var miss = 1; miss <= 3; miss++)
        {
            Game.Until(() => Match.isTurn2Player_1 && Game.CanShoot(), "the player's turn", 300);
            // Checked at the start of the player's turn, so neither the first nor the second miss
            // may bring the advice.
            Assert.False(Says(Advice), $"The advice came before miss {miss}.");
            // Aims at empty cloth near the centre, and with so weak a shot that no ball is hit.
            // The opponent's turns in between do not break the row of misses.
            Game.AimAt(TableSpace.OnBed(TableSpace.Centre + new Vector2(0, -20)));
            Game.Shoot(3);
            Game.Until(() => !Match.isTurn2Player_1, "the turn to pass", 60);
        }

        Game.Until(Target.Text(Advice), 1);
    }

    [Fact]
    public void A_beginners_long_game_is_won_when_the_opponent_quits_for_good()
    {
        Game.ReachMatch();

        // With both clocks stopped on the player's turn, nothing happens for five minutes.
        Game.Until(() => Match.isTurn2Player_1, "the player's turn", 300);
        // The clock is stopped only when the player can shoot, so the turn does not run out during
        // the long wait.
        Game.UntilCanShoot();
        Match.StopClock();
        Game.Wait(300);
        Game.Shoot(3);

        Game.Until(Target.Text("Opponent quit the game"));
        Game.Until(Target.Text("Opponent left the room"));
        // One settlement only, and it is a win, although the opponent left and no ball decided the
        // game.
        Assert.Contains("is_win=1", Assert.Single(Settlements));
    }

    [Fact]
    public void The_event_pocket_pays_once_for_each_of_the_players_balls()
    {
        // The driver's day lies inside Christmas night, so the panel has its pocket; the test marks it on the player's
        // turn, which the next turn would mark again.
        Game.ReachMatch();
        Game.Until(() => Match.isTurn2Player_1, "the player's turn", 300);
        Game.UntilCanShoot();
        var pocket = Assert.IsType<EventPocket>(Panel.GetComponent<EventPocket>());
        var perBall = Saves.GetChrismasConfig(ClubIds.First);
        Facade.Send(TableNotices.CREATE_EFFECT_POT, new FinalBallInfo(null, Match.allPotsDic["PotUpLeft"], 0, 0));
        Game.Wait(.6);
        Match.SetGroups(BallGroup.Solids);
        Match.PassTurn(toPlayer: true);

        foreach (
            var (ball, pot) in new[]
            {
                (1, "PotUpLeft"),
                (0, "PotUpLeft"),
                (2, "PotUpLeft"),
                (9, "PotUpLeft"),
                (3, "PotDownLeft"),
            }
        )
        {
            // The potted ball is entered first and then announced, as the pocket acts on the
            // notice.
            PVPOnceBowData.Current.intoPots(ball, pot);
            Facade.Send(NoticeType.UI_INTO_BALLS);
        }

        // Without this, an event that pays nothing would make the next check pass as 0 = 0.
        Assert.True(perBall > 0);
        // Of the five balls only 1 and 2 count: 0 is the cue ball, 9 belongs to the other group,
        // and 3 falls into another pocket.
        Assert.Equal(2 * perBall, pocket.Earned);
    }
}
