using static Tablorn.Bake.Sounds.Synth;

namespace Tablorn.Bake.Sounds;

/// <summary>The everyday objects that the recipes are played on.</summary>
public static class Foley
{
    private static readonly string[] SparkleNotes = ["F6", "G6", "A6", "C7", "D7", "F7"];

    /// <summary>A short burst of noise around one frequency: the moment of contact.</summary>
    public static Sound Tick(double hz, double seconds, int seed = 1) =>
        Noise(seconds, seed).BandPass(hz).Struck(attack: 0.0003);

    public static Sound Wood(double hz) =>
        Modes((hz, 0.09, 1), (hz * 1.58, 0.06, 0.55), (hz * 2.44, 0.04, 0.35), (hz * 3.9, 0.02, 0.2))
        + Tick(hz * 3, 0.012) * 0.6;

    /// <summary>A drum-like weight, with enough overtone to be heard on small speakers.</summary>
    public static Sound Thump(double hz, double seconds) =>
        Glide(seconds, hz * 1.5, hz * 0.6).Struck(0.002)
        + Glide(seconds / 2, hz * 3.1, hz * 1.8).Struck(0.002) * 0.45
        + Noise(seconds / 2).LowPass(hz * 7).Struck() * 1.2;

    /// <summary>One coin on others. A thin disc's modes are far from harmonic.</summary>
    public static Sound Coin(double size)
    {
        var hz = 3300 - 1100 * size;
        return Modes((hz, 0.28, 1), (hz * 1.73, 0.2, 0.7), (hz * 2.33, 0.14, 0.45), (hz * 3.91, 0.06, 0.2))
            + Tick(5200, 0.008);
    }

    public static Sound Coins(int count, double seconds, int seed = 1) => Scatter(count, seconds, seed, Coin);

    public static Sound Whoosh(double seconds, double fromHz, double toHz) =>
        Noise(seconds).Sweep(fromHz, toHz, sharpness: 2.2).LowPass(5000).Fade(seconds * 0.55, seconds * 0.45) * 3;

    public static Sound Sparkle(int count, double seconds, int seed = 1) =>
        Scatter(count, seconds, seed, pick => Glint(Notes.Hz(SparkleNotes[(int)(pick * SparkleNotes.Length)])));

    public static Sound Cymbal(double seconds) => Noise(seconds, seed: 5).BandPass(6500, 1.2).Struck(0.006);

    /// <summary>A bubble: what appears on the screen.</summary>
    public static Sound Pop(double hz) => Glide(0.12, hz, hz * 2.4).Struck(0.004);

    /// <summary>A metal catch springing open.</summary>
    public static Sound Latch() => Catch(1500) * 0.7 + Catch(2050).At(0.07);

    private static Sound Catch(double hz) =>
        Modes((hz, 0.06, 0.6), (hz * 1.9, 0.05, 0.4), (hz * 3.1, 0.03, 0.25)) + Wood(hz / 4) * 0.5;

    private static Sound Glint(double hz) => Modes((hz, 0.45, 1), (hz * 2.76, 0.1, 0.1)).Fade(0.002, 0);
}
