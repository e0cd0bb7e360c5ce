using static Tablorn.Bake.Sounds.Synth;

namespace Tablorn.Bake.Sounds;

/// <summary>The pitched voices that the jingles and the music share.</summary>
public static class Instruments
{
    public static Sound Marimba(double hz) =>
        Modes((hz, 0.55, 1), (hz * 3.93, 0.12, 0.22), (hz * 9.2, 0.04, 0.05)).Fade(0.002, 0);

    public static Sound Bell(double hz) =>
        Modes((hz, 1.3, 1), (hz * 1.003, 1.1, 0.3), (hz * 2, 0.7, 0.25), (hz * 2.76, 0.3, 0.14), (hz * 5.4, 0.1, 0.05))
            .Fade(0.002, 0);

    public static Sound Vibraphone(double hz) =>
        Modes((hz, 3.6, 1), (hz * 4, 0.7, 0.13), (hz * 10, 0.12, 0.02)).Tremolo(4.6, 0.3).Fade(0.004, 0);

    /// <summary>A tine piano: a sine bent by itself, bright at the strike and mellow after it.</summary>
    public static Sound ElectricPiano(double hz) =>
        Sound
            .Of(
                4,
                time =>
                {
                    var phase = Math.Tau * hz * time;
                    var bend = (0.35 + 0.9 * Math.Exp(-4 * time)) * Math.Sin(phase);
                    var tine = 0.03 * Math.Exp(-22 * time) * Math.Sin(7 * phase);
                    return (Math.Sin(phase + bend) + tine) * Math.Exp(-0.9 * time);
                }
            )
            .Fade(0.005, 0.5);

    public static Sound UprightBass(double hz) =>
        Modes((hz, 3.4, 1), (hz * 2, 2, 0.55), (hz * 3, 1, 0.24), (hz * 4.01, 0.5, 0.1), (hz * 5.02, 0.25, 0.05))
            .Fade(0.008, 0);

    /// <summary>A warm brass section that holds each note for <paramref name="seconds"/>.</summary>
    public static Instrument Horn(double seconds) =>
        hz => (Blown(hz * 0.998, seconds) + Blown(hz * 1.002, seconds) * 0.5).Fade(0.025, seconds * 0.6) * 0.5;

    private static Sound Blown(double hz, double seconds) =>
        Sound.Of(
            seconds,
            time =>
            {
                // Each harmonic is this much weaker than the one below; the breath opens the tone, then relaxes.
                var rolloff = 0.42 + 0.28 * (1 - Math.Exp(-40 * time)) * Math.Exp(-1.5 * time);
                var (sin, cos) = Math.SinCos(Math.Tau * hz * time);
                return sin * (1 - rolloff * rolloff) / (1 - 2 * rolloff * cos + rolloff * rolloff);
            }
        );
}
