using Tablorn.Game.Ai.Breaks;

namespace Tablorn.Game.Ai.Behaviour;

/// <summary>Draws the style of the break, and hands it to the level.</summary>
internal sealed class KickOffState(BaseCharacter character) : FSMState(character)
{
    protected override void execute() =>
        Character.KickOffCallback(
            Random.Range(0, 1000) switch
            {
                <= 240 => BreakStyle.PlacedAndAngled,
                <= 340 => BreakStyle.Placed,
                <= 670 => BreakStyle.Angled,
                _ => BreakStyle.Straight,
            }
        );
}
