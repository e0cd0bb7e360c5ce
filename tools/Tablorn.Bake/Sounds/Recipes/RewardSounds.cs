/*
 * Builds the recipes for coins, banknotes and boxes from Foley objects and short phrases. Lid and
 * Glory are the shared parts: Lid opens a box, and Glory celebrates with bells, horns and sparkle.
 * Both are dry, so the recipes in All place them in time with At and add the room or hall once,
 * around the whole mix.
 */
using static Tablorn.Bake.Sounds.Foley;
using static Tablorn.Bake.Sounds.Instruments;
using static Tablorn.Bake.Sounds.Notes;
using static Tablorn.Bake.Sounds.SoundRecipe;
using static Tablorn.Bake.Sounds.Synth;

namespace Tablorn.Bake.Sounds.Recipes;

/// <summary>Coins, banknotes and reward boxes.</summary>
internal static class RewardSounds
{
    /// <summary>
    /// The menu recipe has a different prefix and is therefore written out in full.
    /// </summary>
    private const string Box = "sfx_victoryBoxes_box_";

    /// <summary>
    /// Timing is relative to each part's own start: in closeAndOpen the lid begins at 0.35 s, so
    /// its stop, 0.34 s into Lid, is heard at 0.69 s. Two leading rests in the unlocking recipe
    /// hold the wood back to 0.24 s, after both clicks of the latch.
    /// </summary>
    public static IEnumerable<SoundRecipe> All =>
        [
            Effect("sfx_coins", 0.38, () => Coins(30, 1.2).InRoom()),
            Effect("pve_coin_diao", 0.36, () => (Coins(12, 0.6, seed: 2) + Wood(420) * 0.6).InRoom()),
            Effect("sfx_luckyShot_cashRain", 0.36, () => (Banknotes() + Play(Bell, "C6 F6", 0.09) * 0.3).InRoom()),
            Effect("pve_open_box", 0.45, () => (Lid() + Sparkle(10, 0.6).At(0.25) * 0.35).InHall()),
            Effect(Box + "cardJump_coins", 0.4, () => (Pop(350) + Coins(20, 0.8, seed: 3).At(0.04)).InRoom()),
            Effect(Box + "cardJump_victoryCue", 0.4, () => (Pop(350) + Play(Bell, "D5 A5 D6", 0.07) * 0.7).InHall()),
            Effect(Box + "closeAndOpen", 0.5, () => (Thump(95, 0.3) + Wood(190) + Lid().At(0.35)).InRoom(0.25)),
            Effect(Box + "initialOpen", 0.45, () => (Lid() + Play(Bell, "F5+C6").At(0.3) * 0.4).InHall()),
            Effect(Box + "cueUnlock", 0.5, () => (Latch() + Glory("F5 A5 C6 E6 G6").At(0.12)).InHall()),
            Effect(Box + "cueUpgradeAvailable", 0.42, () => Glory("C5 F5 G5 C6").InHall()),
            Effect(Box + "levelBarGrows", 0.26, () => Play(Marimba, "F4 G4 A4 C5 D5 F5 G5 A5 C6 D6", 0.09).InRoom()),
            Effect(Box + "youGotIn", 0.32, () => (Whoosh(0.35, 450, 2600) + Pop(400).At(0.26) * 0.6).InRoom()),
            Effect(
                Box + "youGotOut",
                0.32,
                () => (Whoosh(0.4, 2400, 400) + Play(Marimba, "C5 F4", 0.1).At(0.2) * 0.5).InHall()
            ),
            Effect(
                "sfx_victoryBoxes_menu_startUnlockingBox",
                0.34,
                () => (Latch() + Play(Wood, ". . D6 A5 D6 A5", 0.12) * 0.5).InRoom()
            ),
        ];

    /// <summary>The catch, the swing of the lid, and the lid meeting its stop.</summary>
    private static Sound Lid() => Latch() + Whoosh(0.3, 300, 1300).At(0.08) * 0.8 + Wood(240).At(0.34) * 0.6;

    /// <summary>
    /// With notes 0.075 s apart, the horns enter on the run's third note and the sparkle at 0.3 s,
    /// where a fifth note falls. A run of another length does not move them.
    /// </summary>
    private static Sound Glory(string run) =>
        Play(Bell, run, 0.075) * 0.6 + Play(Horn(0.9), "F3+C4+A4").At(0.15) * 0.35 + Sparkle(10, 0.8).At(0.3) * 0.2;

    /// <summary>A wad of notes riffled under a thumb.</summary>
    private static Sound Banknotes() =>
        Scatter(
            22,
            0.95,
            seed: 6,
            pick => Noise(0.07, (int)(pick * 1e6)).BandPass(2200 + 2200 * pick, 1.3).Struck(0.006)
        ) * 3;
}
