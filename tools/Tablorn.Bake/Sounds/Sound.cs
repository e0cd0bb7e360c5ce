namespace Tablorn.Bake.Sounds;

/// <summary>
/// A mono signal on a time line, which recipes combine like numbers: <c>knock + bell.At(0.1) * 0.5</c>.
/// Moving and scaling share the samples, so a note is rendered once however often it is played.
/// </summary>
public sealed class Sound
{
    public const int Rate = 48_000;

    private readonly float[] _samples;
    private readonly int _start;
    private readonly float _gain;

    public Sound(float[] samples)
        : this(samples, 0, 1) { }

    private Sound(float[] samples, int start, float gain) => (_samples, _start, _gain) = (samples, start, gain);

    public double Seconds => (double)End / Rate;

    private int End => _start + _samples.Length;

    public static Sound operator +(Sound first, Sound second) => Mix([first, second]);

    public static Sound operator *(Sound sound, double gain) =>
        new(sound._samples, sound._start, sound._gain * (float)gain);

    public static int Frames(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Samples <paramref name="wave"/> at each instant, in order, so it may keep state.</summary>
    public static Sound Of(double seconds, Func<double, double> wave)
    {
        var samples = new float[Frames(seconds)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (float)wave((double)i / Rate);
        return new Sound(samples);
    }

    public static Sound Mix(IEnumerable<Sound> sounds)
    {
        var parts = sounds.ToList();
        var mix = new float[parts.Max(part => part.End)];
        foreach (var part in parts)
        {
            var target = mix.AsSpan(part._start, part._samples.Length);
            for (var i = 0; i < target.Length; i++)
                target[i] += part._samples[i] * part._gain;
        }
        return new Sound(mix);
    }

    /// <summary>The same sound, starting so much later.</summary>
    public Sound At(double seconds) => new(_samples, _start + Frames(seconds), _gain);

    /// <summary>Runs each sample and its time through <paramref name="process"/>, then a tail of silence.</summary>
    public Sound Through(Func<double, double, double> process, double tailSeconds = 0)
    {
        var output = new float[_samples.Length + Frames(tailSeconds)];
        for (var i = 0; i < output.Length; i++)
            output[i] = (float)process(i < _samples.Length ? _samples[i] * _gain : 0, (double)i / Rate);
        return new Sound(output, _start, 1);
    }

    /// <summary>A fresh copy of the signal from time zero.</summary>
    public float[] ToArray() => Mix([this])._samples;
}
