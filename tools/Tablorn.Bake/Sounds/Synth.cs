namespace Tablorn.Bake.Sounds;

/// <summary>The raw sources that every instrument is made of. All are deterministic.</summary>
public static class Synth
{
    /// <summary>The exponent at which a decay has fallen by 60 dB.</summary>
    public const double Silent = -6.91;

    /// <summary>A struck body, as the sum of its modes: each a frequency, the seconds that it rings and a strength.</summary>
    public static Sound Modes(params (double Hz, double Ring, double Gain)[] modes)
    {
        var samples = new float[Sound.Frames(modes.Max(mode => mode.Ring))];
        foreach (var (hz, ring, gain) in modes.Where(mode => mode.Hz < Sound.Rate * 0.4))
        {
            // A damped sine by recurrence, which is far cheaper than a sine and an exponential for each sample.
            var angle = Math.Tau * hz / Sound.Rate;
            var decay = Math.Exp(Silent / (ring * Sound.Rate));
            var (pull, drag) = (2 * decay * Math.Cos(angle), decay * decay);
            var (now, next) = (0.0, gain * decay * Math.Sin(angle));
            var audible = Math.Min(samples.Length, Sound.Frames(ring * 2));
            for (var i = 0; i < audible; i++)
            {
                samples[i] += (float)now;
                (now, next) = (next, pull * next - drag * now);
            }
        }
        return new Sound(samples).Fade(0, 0.005);
    }

    public static Sound Noise(double seconds, int seed = 1)
    {
        var random = new Random(seed);
        return Sound.Of(seconds, _ => random.NextDouble() * 2 - 1);
    }

    /// <summary>A sine that slides from one pitch to another.</summary>
    public static Sound Glide(double seconds, double fromHz, double toHz)
    {
        var phase = 0.0;
        return Sound.Of(
            seconds,
            time => Math.Sin(phase += Math.Tau * fromHz * Math.Pow(toHz / fromHz, time / seconds) / Sound.Rate)
        );
    }

    /// <summary>
    /// Many small events at random moments, fading towards the end. Each is made from a number between 0 and 1.
    /// </summary>
    public static Sound Scatter(int count, double seconds, int seed, Func<double, Sound> make)
    {
        var random = new Random(seed);
        return Sound.Mix(Enumerable.Range(0, count).Select(Event));

        Sound Event(int index)
        {
            var progress = index == 0 ? 0 : (index + random.NextDouble()) / count;
            var gain = (0.45 + 0.55 * random.NextDouble()) * (1 - 0.85 * progress * progress);
            return make(random.NextDouble()).At(progress * seconds) * gain;
        }
    }
}
