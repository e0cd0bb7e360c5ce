/*
 * Reads the computer player's behaviour table from the game's assets and checks it against the
 * states that each step may use. StatesOfStep is the reference for both the steps that must exist
 * and the state names allowed in them. After these general checks come lower limits on the
 * thinking times, for which the order of the entries matters.
 */
using System.Text.Json;
using Tablorn.Game.Ai.Behaviour;
using static Tablorn.Game.Ai.Behaviour.LocalStatus;

namespace Tablorn.Game.Tests.Ai.Behaviour;

/// <summary>The behaviour table is data: a step that it leaves out, or a state in the wrong place, stops a turn half played.</summary>
public sealed class BehaviourTableTests : ShellTest
{
    /// <summary>
    /// Both rotation steps share this list, so a state added here is accepted for large and small
    /// angles alike.
    /// </summary>
    private static readonly string[] Turns = ["QuicklyRotateState", "SlowlyRotateState"];

    /// <summary>
    /// A step or state added to the table must be added here too, or the test fails.
    /// </summary>
    private static readonly Dictionary<Step, string[]> StatesOfStep = new()
    {
        [Step.think] = ["ThinkState"],
        [Step.free] = ["Move1TimeState", "Move2TimesState", "Move3TimesState"],
        [Step.choose] =
        [
            "ClickBallOneTimesState",
            "ClickBallTwoTimesState",
            "ClickBallThreeTimesState",
            "Rotate2BallOneTimesState",
            "Rotate2BallTwoTimesState",
            "Rotate2BallThreeTimesState",
        ],
        [Step.bigAngleRotate] = Turns,
        [Step.smallAngleRotate] = Turns,
        [Step.point] = ["ShotPointState"],
        [Step.power] = ["PowerState"],
        [Step.hit] = ["DelayHitState", "SpecialDelayHitState"],
    };

    [Fact]
    public void Every_step_of_a_turn_can_be_played_and_the_computer_always_stops_to_think()
    {
        var json = World.Assets.ReadText(GlobalConstant.AI_CHARACTER_CONFIG_PATH + GlobalConstant.AI_BASECHARACTER);
        // Assert.IsType fails on null, so a missing asset is reported here and not as a parsing
        // error.
        var table = JsonSerializer.Deserialize<Dictionary<Step, List<StateData>>>(Assert.IsType<string>(json))!;

        // Compares the sorted keys on both sides, so a missing step and an unexpected one both
        // fail. It also ensures that the lookup by step.Key below finds an entry.
        Assert.Equal(StatesOfStep.Keys.Order(), table.Keys.Order());
        Assert.All(
            table,
            step =>
                Assert.All(
                    step.Value,
                    entry =>
                        Assert.True(
                            StatesOfStep[step.Key].Contains(entry.state) && entry.weight > 0 && entry.min <= entry.max,
                            $"{step.Key} lists {entry}."
                        )
                )
        );

        // The first way of thinking follows the ball in hand, and must outlast the cue ball's slide.
        Assert.InRange(table[Step.think][0].min, 1, float.MaxValue);
        // Applies to all the ways of thinking, while the stricter minimum of 1 above holds for
        // entry 0 alone, so reordering the list can break the test.
        Assert.All(table[Step.think], entry => Assert.InRange(entry.min, 0.3f, float.MaxValue));
    }
}
