using System.Runtime.InteropServices;

namespace Tablorn.Engine.Audio;

/// <summary>
/// A baked sound: 16-bit samples at <see cref="Mixer.SampleRate"/>, mono or stereo. The samples are read only when
/// something is to hear them, so a silent run pays for the header alone.
/// </summary>
public sealed class AudioClip
{
    public const string Extension = ".wav";

    private const int SampleBits = 16;

    // The canonical header, and where its fields lie.
    private const int HeaderBytes = 44;
    private const int ChannelsAt = 22;
    private const int RateAt = 24;
    private const int BitsAt = 34;
    private const int DataChunkAt = 36;

    private readonly Lazy<short[]> _samples;

    public AudioClip(short[] samples, int channels = 1)
        : this(new Lazy<short[]>(samples), channels, samples.Length / channels) { }

    private AudioClip(Lazy<short[]> samples, int channels, int frames) =>
        (_samples, Channels, Frames) = (samples, channels, frames);

    public int Channels { get; }
    public int Frames { get; }
    public double Seconds => (double)Frames / Mixer.SampleRate;

    /// <summary>The samples, their channels interleaved.</summary>
    public ReadOnlyMemory<short> Samples => _samples.Value;

    /// <exception cref="InvalidDataException">The file is not a WAV file as the baker writes them.</exception>
    public static AudioClip Open(string file)
    {
        using var stream = File.OpenRead(file);
        Span<byte> header = stackalloc byte[HeaderBytes];
        stream.ReadAtLeast(header, HeaderBytes, throwOnEndOfStream: false);

        var channels = BitConverter.ToInt16(header[ChannelsAt..]);
        var rate = BitConverter.ToInt32(header[RateAt..]);
        var bits = BitConverter.ToInt16(header[BitsAt..]);
        var isWav = header.StartsWith("RIFF"u8) && header[DataChunkAt..].StartsWith("data"u8);
        if (!isWav || channels is not (1 or 2) || rate != Mixer.SampleRate || bits != SampleBits)
            throw new InvalidDataException($"{file} is not a 16-bit WAV file at {Mixer.SampleRate} Hz.");

        var frames = (int)(stream.Length - HeaderBytes) / (channels * sizeof(short));
        return new AudioClip(new Lazy<short[]>(() => ReadSamples(file, frames * channels)), channels, frames);
    }

    private static short[] ReadSamples(string file, int count)
    {
        var samples = new short[count];
        using var stream = File.OpenRead(file);
        stream.Position = HeaderBytes;
        stream.ReadExactly(MemoryMarshal.AsBytes(samples.AsSpan()));
        return samples;
    }
}
