using static Tablorn.Bake.Sounds.Foley;
using static Tablorn.Bake.Sounds.SoundRecipe;
using static Tablorn.Bake.Sounds.Synth;

namespace Tablorn.Bake.Sounds.Recipes;

/// <summary>Balls, cue, cushions and pockets, each modelled as the modes of the bodies that meet.</summary>
internal static class TableSounds
{
    public static IEnumerable<SoundRecipe> All =>
        [
            Effect("sfx_ball_collision", 0.85, () => Clack(1).InRoom()),
            Effect("sfx_cue_collision_weak", 0.4, () => CueStrike(hardness: 0.15)),
            Effect("sfx_cue_collision", 0.65, () => CueStrike(hardness: 0.5)),
            Effect("sfx_cue_collision_strong", 0.85, () => CueStrike(hardness: 1)),
            Effect("sfx_cushion_collision", 0.5, () => Cushion().InRoom()),
            Effect("sfx_table_collision", 0.55, () => (Cushion() + Wood(310).At(0.003) * 0.3).InRoom()),
            Effect("sfx_pocket", 0.7, Pocket),
            Effect("sfx_rack", 0.55, Rack),
            Looped("sfx_runner", 0.16, seconds: 2, () => Rolling(2.4).Through(Overlap(0.4, 2.4))),
        ];

    /// <summary>Resin on resin: the contact lasts a fifth of a millisecond, so it is bright and hardly rings.</summary>
    private static Sound Clack(double pitch) =>
        Modes(
            (1180 * pitch, 0.022, 0.35),
            (2150 * pitch, 0.026, 0.75),
            (2870 * pitch, 0.034, 1),
            (3720 * pitch, 0.024, 0.8),
            (5100 * pitch, 0.014, 0.45),
            (7300 * pitch, 0.008, 0.25)
        )
        + Tick(3200 * pitch, 0.006) * 1.6
        + Modes((420, 0.03, 0.14));

    /// <summary>A leather tip and the maple shaft behind it. A harder stroke wakes the higher modes.</summary>
    private static Sound CueStrike(double hardness)
    {
        var shaft = Modes((196, 0.08, 0.35), (455, 0.06, 0.6), (830, 0.045, 1), (1340, 0.035, 0.8));
        var ferrule = Modes((1950, 0.025, 0.9), (2900, 0.016, 0.6), (4300, 0.01, 0.3));
        var chalk = Tick(2400, 0.018, seed: 3);
        return (shaft + ferrule * hardness + chalk * (0.5 + hardness)).LowPass(1800 + 5200 * hardness).InRoom();
    }

    /// <summary>Rubber under cloth gives way for milliseconds, which leaves only the rail's low modes.</summary>
    private static Sound Cushion() =>
        Modes((112, 0.14, 0.8), (178, 0.11, 1), (265, 0.08, 0.8), (410, 0.05, 0.5), (640, 0.03, 0.25)).Fade(0.002, 0)
        + Noise(0.05).LowPass(900).Struck(0.002) * 1.6;

    /// <summary>The ball brushes the jaw, drops into the liner, knocks twice and rolls away inside the table.</summary>
    private static Sound Pocket()
    {
        var liner = Modes((138, 0.2, 1), (226, 0.15, 0.9), (372, 0.1, 0.7), (590, 0.06, 0.5)) + Tick(900, 0.04) * 1.8;
        return (
            Wood(520) * 0.5
            + Cushion() * 0.3
            + liner.At(0.075)
            + Wood(340).At(0.19) * 0.6
            + Wood(385).At(0.27) * 0.33
            + Rolling(0.55).Fade(0.08, 0.4).At(0.22) * 0.9
            + Clack(0.8).LowPass(2200).At(0.36) * 0.14
        ).InRoom();
    }

    /// <summary>The triangle is set down, the balls jostle in it, and it is pushed tight.</summary>
    private static Sound Rack() =>
        (
            Wood(260) * 1.1
            + Rolling(0.6).Fade(0.1, 0.3) * 1.2
            + Scatter(16, 0.45, seed: 4, pick => Clack(0.85 + 0.25 * pick)).At(0.04) * 0.45
            + Scatter(6, 0.06, seed: 9, pick => Clack(0.9 + 0.2 * pick)).At(0.62) * 0.6
            + Wood(300).At(0.62) * 0.7
        ).InRoom();

    /// <summary>A ball on the wooden return track: a hollow rumble that swells with each turn.</summary>
    private static Sound Rolling(double seconds)
    {
        var grain = Noise(seconds, seed: 7);
        return (grain.BandPass(190, 3) * 3 + grain.BandPass(410, 5) * 2 + grain.BandPass(880, 4) * 0.6)
            .LowPass(1500)
            .Tremolo(7, 0.3);
    }

    /// <summary>Fades both ends at equal power, so that noise keeps its level where a loop lays them together.</summary>
    private static Func<double, double, double> Overlap(double fade, double seconds) =>
        (sample, time) => sample * Math.Sin(Math.PI / 2 * Math.Clamp(Math.Min(time, seconds - time) / fade, 0, 1));
}
