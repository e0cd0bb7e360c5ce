using static Tablorn.Game.Ai.Behaviour.LocalStatus;

namespace Tablorn.Game.Ai.Behaviour;

/// <summary>The last pause, and the stroke. Only the table's times tell the two kinds apart.</summary>
internal abstract class HitState(BaseCharacter character) : FSMState(character)
{
    protected override void execute() => After(DrawDelay(), bow);

    private void bow()
    {
        CueOrders.Strike(Plan.power);
        Character.changeLocalStep(Step.end);
    }
}

internal sealed class DelayHitState(BaseCharacter character) : HitState(character);

internal sealed class SpecialDelayHitState(BaseCharacter character) : HitState(character);
