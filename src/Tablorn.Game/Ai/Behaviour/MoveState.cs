using static Tablorn.Game.Ai.Behaviour.LocalStatus;

namespace Tablorn.Game.Ai.Behaviour;

/// <summary>Carries the ball in hand from spot to spot, as if undecided, and ends on the best.</summary>
/// <param name="character">The machine.</param>
/// <param name="visits">The spots in the order of their visit, as places in the plan's list.</param>
internal abstract class MoveState(BaseCharacter character, int[] visits) : FSMState(character)
{
    private const float SingleMoveSeconds = 1.5f;
    private const float MoveSeconds = 3;

    protected override void execute()
    {
        int[] route = Plan.mFreeballPosList.Count switch
        {
            0 => [],
            1 => [0],
            _ => visits,
        };
        Visit(route, route.Length == 1 ? SingleMoveSeconds : MoveSeconds);
    }

    private void Visit(int[] route, float secondsEach)
    {
        if (route is not [var next, .. var rest])
        {
            // The first way of thinking is long enough for the last slide to end.
            Character.changeLocalStep(Step.think, force: true);
            return;
        }
        CueOrders.PlaceCueBall(Plan.mFreeballPosList[next], isFinalMove: rest.Length == 0);
        After(secondsEach, () => Visit(rest, secondsEach));
    }
}

internal sealed class Move1TimeState(BaseCharacter character) : MoveState(character, [0]);

internal sealed class Move2TimesState(BaseCharacter character) : MoveState(character, [1, 0]);

internal sealed class Move3TimesState(BaseCharacter character) : MoveState(character, [0, 1, 0]);
