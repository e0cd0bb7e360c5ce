/*
 * Shapes a sound's loudness and tone through extension methods that each return a new Sound, so
 * calls chain. Fades work on a flattened copy from time zero, where a delay has become leading
 * silence; the rest go through Sound.Through, which keeps the start offset. Each filter call makes
 * its own Filter, whose state relies on Through passing the samples in order.
 */
namespace Tablorn.Bake.Sounds;

/// <summary>Envelopes and filters.</summary>
public static class Shaping
{
    /// <summary>
    /// Silence fed in after the last sample, 480 frames, lets the filter ring out instead of being
    /// cut off.
    /// </summary>
    private const double FilterTailSeconds = 0.01;

    /// <summary>Eases in and out over the given seconds.</summary>
    public static Sound Fade(this Sound sound, double attack, double release)
    {
        var samples = sound.ToArray();
        var rise = Math.Min(samples.Length, Sound.Frames(attack));
        var fall = Math.Min(samples.Length, Sound.Frames(release));
        // The first and last samples become exactly 0. A zero length skips its loop, so nothing
        // divides by zero, and where the two fades overlap their gains multiply.
        for (var i = 0; i < rise; i++)
            samples[i] *= Ease((float)i / rise);
        for (var i = 0; i < fall; i++)
            samples[^(i + 1)] *= Ease((float)i / fall);
        return new Sound(samples);
    }

    /// <summary>Starts quickly and dies away over the sound's length, as anything struck does.</summary>
    public static Sound Struck(this Sound sound, double attack = 0.001) =>
        sound.Through((sample, time) => sample * Math.Exp(Synth.Silent * time / sound.Seconds)).Fade(attack, 0.002);

    /// <summary>Cuts a ringing sound short, as a damper does.</summary>
    public static Sound Damp(this Sound sound, double after, double release)
    {
        var samples = sound.ToArray();
        return new Sound(samples[..Math.Min(samples.Length, Sound.Frames(after + release))]).Fade(0, release);
    }

    /// <summary>
    /// The gain starts at 1 and dips to 1 - depth halfway through each cycle.
    /// </summary>
    public static Sound Tremolo(this Sound sound, double hz, double depth) =>
        sound.Through((sample, time) => sample * (1 - depth * (0.5 - 0.5 * Math.Cos(Math.Tau * hz * time))));

    public static Sound LowPass(this Sound sound, double hz)
    {
        var filter = new Filter(hz, sharpness: 0.7);
        return sound.Through((sample, _) => filter.Next(sample).Low, FilterTailSeconds);
    }

    public static Sound HighPass(this Sound sound, double hz)
    {
        var filter = new Filter(hz, sharpness: 0.7);
        return sound.Through((sample, _) => filter.Next(sample).High, FilterTailSeconds);
    }

    public static Sound BandPass(this Sound sound, double hz, double sharpness = 1)
    {
        var filter = new Filter(hz, sharpness);
        return sound.Through((sample, _) => filter.Next(sample).Band);
    }

    /// <summary>A band-pass whose centre travels over the sound's length.</summary>
    public static Sound Sweep(this Sound sound, double fromHz, double toHz, double sharpness)
    {
        var filter = new Filter(fromHz, sharpness);
        return sound.Through(
            (sample, time) =>
            {
                // Moves by equal ratios in equal times: from 200 to 800 Hz, halfway is 400. Both
                // ends must be above zero.
                filter.Tune(fromHz * Math.Pow(toHz / fromHz, time / sound.Seconds));
                return filter.Next(sample).Band;
            }
        );
    }

    private static float Ease(float progress) => 0.5f - 0.5f * MathF.Cos(MathF.PI * progress);

    /// <summary>A state-variable filter, which stays stable while it is retuned.</summary>
    private sealed class Filter(double hz, double sharpness)
    {
        private readonly double _damping = 1 / sharpness;
        private double _pitch = Warp(hz);
        private double _band;
        private double _low;

        public void Tune(double centre) => _pitch = Warp(centre);

        public (double Low, double Band, double High) Next(double input)
        {
            // Solves both integrators for the current sample at once, without a one-sample delay
            // in the feedback.
            var high = (input - (_damping + _pitch) * _band - _low) / (1 + _pitch * (_damping + _pitch));
            var band = _pitch * high + _band;
            var low = _pitch * band + _low;
            _band = band + _pitch * high;
            _low = low + _pitch * band;
            // The band peaks at the sharpness, so the damping, its inverse, brings the centre to a
            // gain of 1.
            return (low, band * _damping, high);
        }

        /// <summary>
        /// The tangent offsets the frequency warping of the discrete integrators. The centre must
        /// stay below half the rate, where it diverges; 12000 Hz gives 1.
        /// </summary>
        private static double Warp(double centre) => Math.Tan(Math.PI * centre / Sound.Rate);
    }
}
