namespace Tablorn.Bake.Sounds;

/// <summary>The hall that the sounds are heard in: parallel damped echoes, smeared by all-pass stages.</summary>
public static class Reverb
{
    private const float Damping = 0.35f;
    private const float Diffusion = 0.6f;

    private static ReadOnlySpan<int> EchoFrames => [1213, 1301, 1399, 1481, 1559, 1627, 1709, 1777];
    private static ReadOnlySpan<int> SmearFrames => [241, 373, 479, 607];

    /// <summary>The short answer of the room around the table.</summary>
    public static Sound InRoom(this Sound sound, double amount = 0.12) => sound + sound.Reflections(0.4) * amount;

    /// <summary>The long bloom that chimes and fanfares get.</summary>
    public static Sound InHall(this Sound sound, double amount = 0.25) => sound + sound.Reflections(1.3) * amount;

    /// <summary>The reverberation alone. Two ears get two values of <paramref name="spread"/>.</summary>
    public static Sound Reflections(this Sound sound, double seconds, int spread = 0)
    {
        var input = sound.ToArray();
        var output = new float[input.Length + Sound.Frames(seconds)];
        foreach (var frames in EchoFrames)
            AddEcho(input, output, frames + spread, seconds);
        foreach (var frames in SmearFrames)
            Smear(output, frames + spread);
        return new Sound(output).Fade(0, 0.02) * (1.0 / EchoFrames.Length);
    }

    private static void AddEcho(float[] input, float[] output, int frames, double seconds)
    {
        var feedback = (float)Math.Exp(Synth.Silent * frames / (seconds * Sound.Rate));
        var line = new float[frames];
        var dulled = 0f;
        for (int i = 0, head = 0; i < output.Length; i++, head = head + 1 == frames ? 0 : head + 1)
        {
            dulled += (line[head] - dulled) * (1 - Damping);
            output[i] += dulled;
            line[head] = (i < input.Length ? input[i] : 0) + dulled * feedback;
        }
    }

    private static void Smear(float[] signal, int frames)
    {
        var line = new float[frames];
        for (int i = 0, head = 0; i < signal.Length; i++, head = head + 1 == frames ? 0 : head + 1)
        {
            var delayed = line[head];
            line[head] = signal[i] + delayed * Diffusion;
            signal[i] = delayed - line[head] * Diffusion;
        }
    }
}
