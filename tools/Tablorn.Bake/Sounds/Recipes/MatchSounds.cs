/*
 * Builds the recipes for the search, the clock, impacts, wins, losses and fireworks. Hit is the
 * common accent: it stands alone in the impact recipes and also closes a Fanfare. Hit stays dry
 * and leaves the hall to its caller, while Fanfare, Lament, Applause and Firework add their own,
 * so their entries in All must not add a second.
 */
using static Tablorn.Bake.Sounds.Foley;
using static Tablorn.Bake.Sounds.Instruments;
using static Tablorn.Bake.Sounds.Notes;
using static Tablorn.Bake.Sounds.SoundRecipe;
using static Tablorn.Bake.Sounds.Synth;

namespace Tablorn.Bake.Sounds.Recipes;

/// <summary>The drama of a match: the search, the clock, the verdict. All in F, the key of the music.</summary>
internal static class MatchSounds
{
    /// <summary>
    /// The clock knocks at 0.002 and 0.502 s of a one-second loop, which keeps the gap across the
    /// seam at 0.5 s too.
    /// </summary>
    public static IEnumerable<SoundRecipe> All =>
        [
            // Played again every 0.52 s, so four even ticks join into one running reel.
            Effect("sfx_matching", 0.22, () => Play(Wood, "C6 A5 Bb5 A5", 0.13).InRoom()),
            Effect("sfx_matchFound", 0.5, () => (Thump(90, 0.4) + Play(Bell, "C5+F5 A5+C6", 0.11) * 0.6).InHall()),
            Effect("sfx_your_turn", 0.3, () => Play(Marimba, "C5 F5", 0.11).InHall()),
            Effect("sfx_foul", 0.36, () => Play(Horn(0.28), "Eb3+A3 D3+Ab3", 0.2).InRoom()),
            Looped("sfx_clock", 0.3, seconds: 1, () => (Wood(1250) + Wood(940).At(0.5)).At(0.002).InRoom()),
            Effect("sfx_countdownLo", 0.32, () => Play(Marimba, "F5").InRoom()),
            Effect("sfx_countdownHi", 0.36, () => (Play(Marimba, "F6") + Play(Bell, "F5+C6") * 0.4).InRoom()),
            Effect("sfx_impact", 0.65, () => (Thump(80, 0.45) + Wood(210) * 0.8).InRoom(0.3)),
            Effect("sfx_node_impact", 0.55, () => Hit("F3+C4+F4", 0.6).InHall()),
            Effect("sfx_winnerImpact", 0.5, () => (Whoosh(0.25, 400, 2200) + Hit("C4+F4+G4", 0.7).At(0.18)).InHall()),
            Effect("sfx_youWin_impact", 0.6, () => (Hit("F3+C4+A4+F5", 1.1) + Sparkle(10, 0.8) * 0.25).InHall()),
            Effect("sfx_win", 0.55, () => Fanfare("C4 F4 A4 C5 . A4", 0.11, "F3+A4+C5+F5")),
            Effect("win", 0.55, () => Fanfare("F4 A4 C5", 0.12, "F3+F4+A4+D5")),
            Effect(
                "sfx_winTour",
                0.6,
                () => Fanfare("C4 C4 C4 F4+A4 . . G4+Bb4 . A4+C5 . Bb4+D5 C5+E5", 0.12, "F3+A4+C5+F5")
            ),
            Effect("sfx_lose", 0.38, () => Lament("A4 G4 F4 D3+A3+D4", 0.24)),
            Effect("lose", 0.38, () => Lament("F4 E4 Bb2+F3+D4", 0.26)),
            Effect("sfx_loseTour", 0.4, () => Lament("D5 C5 Bb3+A4 G4 A2+G3+E4 . D3+A3+F4", 0.26)),
            Effect("sfx_cheering", 0.45, Applause),
            Effect("sfx_firework_1", 0.45, () => Firework(75, seed: 1)),
            Effect("sfx_firework_2", 0.42, () => Firework(95, seed: 2)),
            Effect("sfx_firework_4", 0.48, () => Firework(62, seed: 4)),
        ];

    /// <summary>
    /// Play gets no step here, so the chord must be a single word joined by "+"; separate words
    /// would all fall at zero. The thump keeps its 0.6 s whatever the length of the horns.
    /// </summary>
    private static Sound Hit(string chord, double seconds) =>
        Thump(70, 0.6) * 1.3 + Play(Horn(seconds), chord) * 0.55 + Cymbal(seconds * 1.5) * 0.45;

    /// <summary>
    /// The horns play the call, holding notes for two steps so that they overlap, and the chord
    /// answers it.
    /// </summary>
    private static Sound Fanfare(string call, double step, string chord)
    {
        // The bell run climbs over the hit from its first moment, with its last note at 0.21 s,
        // just as the sparkle enters.
        var close = Hit(chord, 1.3) + Play(Bell, "F5 A5 C6 F6", 0.07) * 0.22 + Sparkle(12, 1).At(0.2) * 0.14;
        // Rests count as steps: "C4 F4 A4 C5 . A4" has six words, so at 0.11 s a step the close
        // lands at 0.66 s. Keep single spaces, because this split counts empty words and
        // Notes.Read drops them.
        return (Play(Horn(step * 2), call, step) * 0.75 + close.At(call.Split(' ').Length * step)).InHall();
    }

    /// <summary>
    /// Damping is applied inside the instrument, so it shapes each note before Play places it,
    /// chord notes included.
    /// </summary>
    private static Sound Lament(string phrase, double step) =>
        Play(hz => ElectricPiano(hz).Damp(0.35, 1), phrase, step).InHall();

    /// <summary>A small crowd: many pairs of hands over a rising murmur.</summary>
    private static Sound Applause()
    {
        // The pick sets both the noise seed and the pitch, so claps differ in grain as well as
        // colour: 0.5 gives seed 500000 and 1750 Hz.
        var hands = Scatter(
            190,
            2,
            seed: 3,
            pick => Noise(0.045, (int)(pick * 1e6)).BandPass(900 + 1700 * pick, 2).Struck()
        );
        // Different seeds keep the two bands from being cut from the same noise.
        var voices = Noise(1.7, seed: 8).Sweep(520, 760, 6) + Noise(1.7, seed: 9).Sweep(950, 1300, 8) * 0.6;
        // The mix is faded before the hall is added, so the hall's own tail is not cut.
        return (hands + voices.Fade(0.3, 1.2) * 0.7).LowPass(6000).Fade(0.12, 0.4).InHall(0.5);
    }

    /// <summary>
    /// The whistle climbs from 14 to 26 times the thump's pitch, 1050 to 1950 Hz for 75. It lasts
    /// 0.22 s, so the burst at 0.2 s overlaps its end, and the crackle follows at 0.34 s.
    /// </summary>
    private static Sound Firework(double hz, int seed) =>
        (
            Glide(0.22, hz * 14, hz * 26).Fade(0.08, 0.1) * 0.05
            + (Thump(hz, 0.7) + Noise(0.5, seed).LowPass(2400).Struck()).At(0.2)
            + Scatter(36, 0.8, seed, pick => Tick(2500 + 3000 * pick, 0.012, (int)(pick * 1e6))).At(0.34) * 0.7
        ).InHall(0.4);
}
