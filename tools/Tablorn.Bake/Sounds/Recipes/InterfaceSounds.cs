/*
 * Builds the recipes for taps, scores and unlock signals by layering Foley noises with short Bell
 * and Marimba phrases. Reading All makes a fresh list whose recipes are given delegates, with the
 * two longer mixes in Heartbreak and LevelUp. No state is shared, so a recipe can be changed
 * without touching the others.
 */
using static Tablorn.Bake.Sounds.Foley;
using static Tablorn.Bake.Sounds.Instruments;
using static Tablorn.Bake.Sounds.Notes;
using static Tablorn.Bake.Sounds.SoundRecipe;
using static Tablorn.Bake.Sounds.Synth;

namespace Tablorn.Bake.Sounds.Recipes;

/// <summary>Taps and small signals. They are heard all the time, so they are the softest of all.</summary>
internal static class InterfaceSounds
{
    /// <summary>
    /// InHall comes last in a mix so that its layers share one hall. Gains bind tighter than "+",
    /// so they scale one layer only.
    /// </summary>
    public static IEnumerable<SoundRecipe> All =>
        [
            Effect(
                "sfx_button",
                0.24,
                () => Modes((698, 0.07, 1), (1400, 0.035, 0.35), (350, 0.05, 0.4)).Fade(0.0015, 0)
            ),
            Effect("Tuning", 0.14, () => Modes((1900, 0.018, 1), (3100, 0.01, 0.4))),
            Effect("BigScore", 0.38, () => (Pop(440) * 0.6 + Play(Bell, "C6 F6", 0.06)).InHall()),
            Effect("SmallScore", 0.32, () => Play(Marimba, "A5 C6 F6", 0.06).InHall()),
            Effect("Particle", 0.28, () => (Play(Bell, "F7 D7 C7 A6 G6 F6", 0.05) + Sparkle(6, 0.4) * 0.4).InHall()),
            Effect("sfx_xinsui", 0.36, Heartbreak),
            Effect("sfx_unlock", 0.42, () => (Latch() + Play(Bell, "F5 C6 F6", 0.08).At(0.16) * 0.55).InHall()),
            Effect("sfx_sentGift", 0.4, () => (Pop(330) + Play(Bell, "A5 C6 D6 F6+A6", 0.09).At(0.05) * 0.6).InHall()),
            Effect("sfx_levelUpStar", 0.5, LevelUp),
            Effect(
                "sfx_WinStreak_milestonePopUp",
                0.42,
                () => (Pop(290) + Play(Bell, "F5+A5 G5+Bb5 A5+C6", 0.12)).InHall()
            ),
        ];

    /// <summary>
    /// All four layers start together. The marimba falls four semitones, with E4 0.14 s after Ab4.
    /// </summary>
    private static Sound Heartbreak() =>
        (
            Tick(2600, 0.03) * 1.5 + Sparkle(4, 0.1) * 0.15 + Play(Marimba, "Ab4 E4", 0.14) + Thump(80, 0.3) * 0.5
        ).InRoom();

    /// <summary>
    /// The run's sixth note starts at 0.35 s, so the chord at 0.44 s lands about one step later.
    /// </summary>
    private static Sound LevelUp() =>
        (
            Whoosh(0.5, 500, 3000) * 0.5
            + Play(Marimba, "F4 A4 C5 F5 A5 C6", 0.07)
            + (Play(Bell, "F5+A5+C6+F6") * 0.5 + Play(Horn(1), "F3+C4+A4") * 0.5 + Sparkle(14, 1) * 0.25).At(0.44)
        ).InHall();
}
