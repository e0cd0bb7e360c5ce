using static Tablorn.Game.Ai.Behaviour.LocalStatus;

namespace Tablorn.Game.Ai.Behaviour;

/// <summary>The final turn onto the aim, with the level's error. Only the table's times tell the two kinds apart.</summary>
internal abstract class RotateState(BaseCharacter character) : FSMState(character)
{
    private const float SettleSeconds = 0.1f;

    protected override void execute()
    {
        var seconds = DrawDelay();
        rotate2require(seconds);
        After(seconds + SettleSeconds, () => Character.changeLocalStep(Step.point));
    }

    private void rotate2require(float seconds) => TurnToward(Plan.chooseData.requirePoint, Plan.offset, seconds);
}

internal sealed class QuicklyRotateState(BaseCharacter character) : RotateState(character);

internal sealed class SlowlyRotateState(BaseCharacter character) : RotateState(character);
