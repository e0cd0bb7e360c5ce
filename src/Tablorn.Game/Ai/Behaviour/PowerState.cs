/*
 * Settles Plan.power before the hit step, where the stroke reads it.
 */
using Tablorn.Game.App;
using static Tablorn.Game.Ai.Behaviour.LocalStatus;

namespace Tablorn.Game.Ai.Behaviour;

/// <summary>Draws the power, unless the level has fixed it.</summary>
internal sealed class PowerState(BaseCharacter character) : FSMState(character)
{
    private const float FullPower = GlobalConstant.CUE_MAX_POWER;

    protected override void execute()
    {
        // A positive power is kept; otherwise a drawn 50 becomes half of FullPower.
        if (Plan.power <= 0)
            Plan.power = Random.Range(Entry.min, Entry.max) / 100 * FullPower;
        Character.changeLocalStep(Step.hit);
    }
}
