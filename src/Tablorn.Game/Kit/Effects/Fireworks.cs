/*
 * Plays a fixed round of five sounds and spark bursts a given number of times. Create builds the
 * component first, because the widget's children are the emitters that the component holds. On
 * start, Launch sets a timer for each rocket and one for the next round, and every round reuses
 * the same emitters.
 */
using Tablorn.Game.App.Sound;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Effects;

/// <summary>A round of rockets with their bangs, repeated.</summary>
public sealed class Fireworks(int rounds) : Component
{
    /// <summary>
    /// Longer than the last rocket's 2.5 s delay, so a round's bursts have all been due before the
    /// next begins.
    /// </summary>
    private const float RoundSeconds = 3;
    private const int SparksPerRocket = 46;

    private static readonly Rocket[] Round =
    [
        new(0, Sfx.Firework1, new(-150, 170), Palette.Gold),
        new(.5f, Sfx.Firework2, new(160, 130), Palette.Mint),
        new(1.5f, Sfx.Firework4, new(-10, 230), Palette.Ember),
        new(2, Sfx.Firework1, new(170, 200), Palette.Gold),
        new(2.5f, Sfx.Firework2, new(-180, 70), Palette.Rim),
    ];

    /// <summary>
    /// Keeps the order of Round, since Launch pairs rocket and emitter by index.
    /// </summary>
    private readonly Particles[] _shells = Array.ConvertAll(Round, Shell);

    public static Widget Create(int rounds = int.MaxValue)
    {
        var script = new Fireworks(rounds);
        return new("Fireworks")
        {
            Floating = true,
            IgnoresInput = true,
            Children = script._shells,
            Components = [script],
        };
    }

    protected override void OnStart() => Launch(rounds);

    private static Particles Shell(Rocket rocket) =>
        new(
            new ParticleStyle
            {
                Pictures = [Picture.Load(Art.Sparkle)],
                Colors = [rocket.Color, rocket.Color, Palette.Ivory],
                Size = (14, 28),
                Speed = (150, 330),
                Seconds = (.8f, 1.3f),
                Gravity = new(0, -110),
                Drag = 2.2f,
            }
        )
        {
            Floating = true,
            Offset = rocket.Place,
        };

    /// <summary>
    /// With 2 rounds, Launch(2) books Launch(1) at 3 s, whose last rocket bursts at 5.5 s. A count
    /// of 0 or less still fires one round.
    /// </summary>
    private void Launch(int roundsLeft)
    {
        if (roundsLeft > 1)
            After(RoundSeconds, () => Launch(roundsLeft - 1), TimeMode.Unscaled);
        foreach (var (rocket, shell) in Round.Zip(_shells))
            After(rocket.Delay, () => Explode(rocket, shell), TimeMode.Unscaled);
    }

    private static void Explode(Rocket rocket, Particles shell)
    {
        rocket.Bang.Play();
        shell.Burst(SparksPerRocket);
    }

    private sealed record Rocket(float Delay, SoundManage.SoundsType Bang, Vector2 Place, Color Color);
}
