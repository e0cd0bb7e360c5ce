using static Tablorn.Game.Ai.Behaviour.LocalStatus;

namespace Tablorn.Game.Ai.Behaviour;

/// <summary>Passes straight on to the power: any draw was already set while the shot was planned.</summary>
internal sealed class ShotPointState(BaseCharacter character) : FSMState(character)
{
    protected override void execute() => Character.changeLocalStep(Step.power);
}
