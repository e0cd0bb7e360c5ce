using System.Runtime.InteropServices;

namespace Tablorn.Bake.Sounds;

/// <summary>A finished clip: levelled, and with ends that neither click nor break a loop.</summary>
public sealed class Recording
{
    private const double RumbleHz = 28;
    private const float InaudibleShare = 0.001f;
    private const short BytesPerSample = sizeof(short);

    private readonly float[][] _channels;

    private Recording(float[][] channels, double peak)
    {
        var gain = (float)peak / channels.Max(channel => channel.Max(MathF.Abs));
        _channels = [.. channels.Select(channel => Array.ConvertAll(channel, sample => sample * gain))];
    }

    /// <summary>A clip that plays once, with its silent tail cut off.</summary>
    public static Recording OneShot(Sound sound, double peak)
    {
        var samples = sound.HighPass(RumbleHz).ToArray();
        var floor = samples.Max(MathF.Abs) * InaudibleShare;
        var length = Array.FindLastIndex(samples, sample => MathF.Abs(sample) > floor) + 1;
        return new Recording([new Sound(samples[..length]).Fade(0.0001, 0.01).ToArray()], peak);
    }

    /// <summary>A clip that repeats: whatever rings past its end is heard at its start, so there is no seam.</summary>
    public static Recording Loop(double seconds, double peak, params Sound[] channels) =>
        new([.. channels.Select(channel => Fold(channel.HighPass(RumbleHz), seconds))], peak);

    /// <summary>The clip as a 16-bit PCM WAV file.</summary>
    public byte[] ToWav()
    {
        var pcm = new short[_channels[0].Length * _channels.Length];
        foreach (var (offset, channel) in _channels.Index())
        {
            for (var frame = 0; frame < channel.Length; frame++)
                pcm[frame * _channels.Length + offset] = (short)MathF.Round(channel[frame] * short.MaxValue);
        }

        var data = MemoryMarshal.AsBytes(pcm.AsSpan());
        var frameBytes = (short)(_channels.Length * BytesPerSample);
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        writer.Write(36 + data.Length); // The rest of the header, and the samples.
        writer.Write("WAVEfmt "u8);
        writer.Write(16); // The size of the format chunk.
        writer.Write((short)1); // Plain PCM.
        writer.Write((short)_channels.Length);
        writer.Write(Sound.Rate);
        writer.Write(Sound.Rate * frameBytes);
        writer.Write(frameBytes);
        writer.Write((short)(BytesPerSample * 8));
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        return file.ToArray();
    }

    private static float[] Fold(Sound sound, double seconds)
    {
        var samples = sound.ToArray();
        var loop = new float[Sound.Frames(seconds)];
        for (var i = 0; i < samples.Length; i++)
            loop[i % loop.Length] += samples[i];
        return loop;
    }
}
