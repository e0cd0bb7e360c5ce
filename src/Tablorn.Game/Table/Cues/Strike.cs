using Tablorn.Game.App.Sound;

namespace Tablorn.Game.Table.Cues;

/// <summary>The numbers of one stroke, which each kind of table works out in its own way.</summary>
/// <param name="Strength">The size of the impulse.</param>
/// <param name="Offset">Where it is applied, from the cue ball's centre and in world axes.</param>
/// <param name="TimeScale">How fast the game runs until the balls have stopped.</param>
public readonly record struct Strike(float Strength, Vector3 Offset, float TimeScale)
{
    private const float HeavyPower = 10;

    public static void PlaySound(float power) => (power < HeavyPower ? Sfx.CueWeak : Sfx.CueStrong).Play();
}
