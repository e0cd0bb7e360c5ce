using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Effects;

/// <summary>Paper in the hall's colours, shot across the screen from both lower corners.</summary>
public sealed class Confetti : Widget
{
    private const int SlipsPerCannon = 70;

    private readonly Particles[] _cannons =
    [
        Cannon(Anchor.BottomLeft, (35, 80)),
        Cannon(Anchor.BottomRight, (100, 145)),
    ];

    public Confetti()
    {
        Floating = IgnoresInput = true;
        Stretch = Axes.Both;
        Children = _cannons;
    }

    /// <summary>The paper itself, for a celebration that throws it in its own way.</summary>
    public static ParticleStyle Slips =>
        new()
        {
            Colors = [Palette.Gold, Palette.Mint, Palette.Ember, Palette.Ivory, Palette.Rare, Palette.Dot],
            Tumbles = true,
        };

    /// <summary>Coins or notes thrown up over a screen that has paid them.</summary>
    public static ParticleStyle Shower(string picture) =>
        new()
        {
            Pictures = [picture],
            Tumbles = true,
            Size = (22, 34),
            Speed = (500, 1100),
            Direction = (60, 120),
            Gravity = new(0, -1400),
            Seconds = (1, 1.6f),
        };

    public void Fire()
    {
        foreach (var cannon in _cannons)
            cannon.Burst(SlipsPerCannon);
    }

    private static Particles Cannon(Anchor corner, (float, float) degrees) =>
        new(
            Slips with
            {
                Direction = degrees,
                Speed = (700, 1900),
                Seconds = (2.4f, 3.8f),
                Size = (11, 18),
                Gravity = new(0, -380),
                Drag = 1.7f,
            }
        )
        {
            Anchor = corner,
        };
}
