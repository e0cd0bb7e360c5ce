/*
 * Builds the recipes for the wheel and the lucky shot from a few shared shapes. Entrance and Prize
 * take the instrument and the phrase, so one shape serves both the wooden and the golden versions,
 * and both add the hall themselves. Pegs places the wheel's clicks by a function from peg number
 * to time, which is how the steady loop, the slowing wheel and WindUp differ.
 */
using static Tablorn.Bake.Sounds.Foley;
using static Tablorn.Bake.Sounds.Instruments;
using static Tablorn.Bake.Sounds.Notes;
using static Tablorn.Bake.Sounds.SoundRecipe;
using static Tablorn.Bake.Sounds.Synth;

namespace Tablorn.Bake.Sounds.Recipes;

/// <summary>The spin wheel and the lucky shot. Free turns are played on wood, golden ones on bells.</summary>
internal static class MiniGameSounds
{
    /// <summary>
    /// RewardSounds spells this prefix out in its cash rain recipe, so a change here does not reach
    /// that name.
    /// </summary>
    private const string Lucky = "sfx_luckyShot_";
    private const double PegSeconds = 0.0625;
    /// <summary>
    /// Sixteen pegs of 0.0625 s fill exactly one second. The loop's length uses the same product,
    /// which keeps the spacing even across the seam.
    /// </summary>
    private const int PegsInLoop = 16;

    /// <summary>
    /// In the slowing wheel each gap is 1.16 times the one before: the first is about 0.058 s,
    /// close to the loop's, and the last about 0.34 s. The golden prize adds its horns outside
    /// Prize, so they stay out of its hall.
    /// </summary>
    public static IEnumerable<SoundRecipe> All =>
        [
            Effect("sfx_spinActivateNormal", 0.34, () => Entrance(Marimba, "F4 C5 F5")),
            Effect("sfx_spinActivateGolden", 0.38, () => Entrance(Bell, "F5 A5 C6 F6")),
            Effect(
                "sfx_spinTransitionToGolden",
                0.36,
                () => (Whoosh(0.7, 350, 3200) + Sparkle(12, 0.6).At(0.3) * 0.4).InHall()
            ),
            Effect("sfx_spinPressNormalSpin", 0.38, () => WindUp().InRoom()),
            Effect("sfx_spinPressGoldenSpin", 0.42, () => (WindUp() + Sparkle(9, 0.7) * 0.4).InHall()),
            Looped(
                "sfx_spinWheel_LOOP",
                0.26,
                PegsInLoop * PegSeconds,
                () => Pegs(PegsInLoop, peg => 0.002 + peg * PegSeconds).InRoom()
            ),
            Effect(
                "sfx_spinWheelSlowDown_center",
                0.26,
                () => Pegs(14, peg => 0.36 * (Math.Pow(1.16, peg) - 1)).InRoom()
            ),
            Effect("sfx_spinNormalSpinPrize", 0.42, () => Prize(Marimba, "C5 F5 A5 F5+C6")),
            Effect(
                "sfx_spinGoldenSpinPrize",
                0.5,
                () => Prize(Bell, "C5 F5 A5 C6 A5+F6") + Play(Horn(1), "F3+C4+A4").At(0.36) * 0.5
            ),
            Effect(Lucky + "failed", 0.32, () => Play(Marimba, "C5 A4 F#4 D4", 0.13).InHall()),
            Effect(Lucky + "free_popup_in_doesntHavePlayButton", 0.3, () => Entrance(Marimba, "A4 F4")),
            Effect(Lucky + "free_popup_in_hasPlayButton", 0.34, () => Entrance(Marimba, "F4 A4 C5")),
            Effect(Lucky + "gold_popup_in", 0.38, () => Entrance(Bell, "A5 C6 F6")),
            Effect(Lucky + "ingame_UI_1stPrize", 0.38, () => Prize(Bell, "C6 F6")),
            Effect(Lucky + "target_appears", 0.3, () => Play(Pop, "F4 A4 C5 F5", 0.1).InHall()),
            Effect(Lucky + "target_circularHighlight", 0.4, () => Prize(Bell, "F5 G5 A5 C6 D6 F6")),
        ];

    /// <summary>
    /// The phrase starts halfway through the 0.3 s whoosh, near its loudest point.
    /// </summary>
    private static Sound Entrance(Instrument instrument, string phrase) =>
        (Whoosh(0.3, 400, 2000) * 0.7 + Play(instrument, phrase, 0.08).At(0.15)).InHall();

    /// <summary>
    /// The sparkle's delay is fixed at 0.25 s and does not follow the length of the phrase.
    /// </summary>
    private static Sound Prize(Instrument instrument, string phrase) =>
        (Pop(300) * 0.7 + Play(instrument, phrase, 0.09) + Sparkle(10, 0.8).At(0.25) * 0.25).InHall();

    /// <summary>
    /// The square root shrinks the gaps so that the wheel gathers speed: pegs fall at 0.1, 0.36 and
    /// so on up to 0.78 s. Dividing by 7.0 keeps the fraction, since whole-number division would
    /// put the first seven pegs together.
    /// </summary>
    private static Sound WindUp() =>
        Thump(110, 0.2) + Whoosh(0.8, 250, 1500) * 0.6 + Pegs(8, peg => 0.1 + 0.68 * Math.Sqrt(peg / 7.0)) * 0.6;

    /// <summary>The wheel's flapper passing its pegs, no two of which sound quite alike.</summary>
    private static Sound Pegs(int count, Func<int, double> moment) =>
        Sound.Mix(Enumerable.Range(0, count).Select(peg => Peg(1050 + 35 * (peg * 3 % 4)).At(moment(peg))));

    /// <summary>
    /// Only the two upper modes follow the pitch, which Pegs cycles through 1050, 1155, 1120 and
    /// 1085 Hz; the 310 Hz body and the tick stay put.
    /// </summary>
    private static Sound Peg(double hz) =>
        Modes((hz, 0.035, 1), (hz * 2.1, 0.02, 0.4), (310, 0.04, 0.4)) + Tick(2800, 0.008);
}
