/*
 * Checks which opponent sits down in a club match once a developer switch is on. Each test turns
 * its switch on through EnterClubWith, which goes on until the match begins, then looks in the
 * scene for the opponent's component or records the notices that are sent.
 */
using Tablorn.Game.Ai;
using Tablorn.Game.Ai.Older;

namespace Tablorn.Game.Tests.Ai.Older;

public sealed class OlderOpponentSeatTests : GameTest
{
    [Fact]
    public void The_developer_switch_seats_the_older_opponent_in_place_of_the_usual_one()
    {
        EnterClubWith("olderAiToggle");

        Assert.NotNull(World.Scene.FindComponent<AIController>());
        Assert.Null(World.Scene.FindComponent<AICore>());
    }

    [Fact]
    public void The_routine_switch_has_the_usual_opponent_play_its_turns_without_choosing_a_level()
    {
        EnterClubWith("steeringToggle");
        // Recording starts after the match has begun, so the empty list speaks only for the turn
        // that follows.
        var levels = Hear(NoticeType.PVP_TEST_AI_LV.Name);
        var strokes = Hear(NoticeType.CUE_BOW.Name);

        Match.PassTurn(toPlayer: false);
        Facade.Send(NoticeType.PVP_TURN_2_AI, false);
        Game.Until(() => strokes.Count > 0, seconds: 30);

        Assert.NotNull(World.Scene.FindComponent<AICore>());
        Assert.Empty(levels);
    }

    /// <summary>Turns a switch on in the developer panel, and plays a coin match.</summary>
    private void EnterClubWith(string toggle)
    {
        // The first F12 opens the panel and the second closes it. The switch is on before the club
        // is entered, and so before an opponent is seated.
        Game.EnableDeveloper();
        Game.ReachHome();
        Game.Press(Key.F12);
        Game.Wait(1);
        Game.Tap(toggle);
        Game.Press(Key.F12);
        Game.EnterClub();
        Game.UntilMatchBegins();
    }
}
