namespace Tablorn.Engine.Audio;

/// <summary>
/// A world's sound: ten voices for effects and one for music. The game plays on the main thread, and the host's sound
/// device, if there is one, calls <see cref="Read"/> on its own.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 48_000;
    public const int Channels = 2;
    public const int VoiceCount = 10;

    // The mix passes untouched up to this level, and is rounded off above it.
    private const float Knee = 0.75f;

    private readonly World _world = World.Current;
    private readonly Voice?[] _effects = new Voice?[VoiceCount];
    private readonly List<Playback> _playbacks = [];
    private readonly Lock _gate = new();
    private bool _isConnected;

    public Voice? Music { get; private set; }

    public int BusyVoices => _effects.Count(voice => voice is { IsPlaying: true });

    /// <summary>Says that a device will be reading from now on. Until then sounds only take their time.</summary>
    public void Connect() => _isConnected = true;

    /// <summary>Loads the clip at a resource path off the frame. A missing one is reported and never arrives.</summary>
    public void Load(string path, Action<AudioClip> loaded)
    {
        if (_world.Assets.FindFile(path, AudioClip.Extension) is not { } file)
        {
            _world.Faults.ReportMissing("sound", path);
            return;
        }

        var willBeHeard = _isConnected;
        _world.Jobs.Run(() => willBeHeard ? Preloaded(AudioClip.Open(file)) : AudioClip.Open(file), loaded);
    }

    /// <summary>Plays an effect on the first free voice. When all are busy, the first one is taken over.</summary>
    public Voice Play(AudioClip clip, float volume = 1, bool loops = false)
    {
        var slot = Math.Max(0, Array.FindIndex(_effects, voice => voice is not { IsPlaying: true }));
        if (_effects[slot] is { IsPlaying: true } busy)
            busy.Stop();
        return _effects[slot] = Start(clip, volume, loops, delaySeconds: 0);
    }

    /// <summary>Loops a clip in place of the music that was playing.</summary>
    public Voice PlayMusic(AudioClip clip, float volume, float delaySeconds = 0)
    {
        Music?.Stop();
        return Music = Start(clip, volume, loops: true, delaySeconds);
    }

    /// <summary>Fills a buffer with what is to be heard next: interleaved stereo, within -1 to 1.</summary>
    public void Read(Span<float> stereo)
    {
        stereo.Clear();
        lock (_gate)
        {
            foreach (var playback in _playbacks)
                playback.AddTo(stereo);
            _playbacks.RemoveAll(static playback => playback.IsOver);
        }

        foreach (ref var sample in stereo)
            sample = Limit(sample);
    }

    private static AudioClip Preloaded(AudioClip clip)
    {
        _ = clip.Samples;
        return clip;
    }

    private static float Limit(float sample)
    {
        var excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * excess / (excess + 1 - Knee), sample);
    }

    private Voice Start(AudioClip clip, float volume, bool loops, float delaySeconds)
    {
        var voice = new Voice(_world.Clock, loops ? double.PositiveInfinity : clip.Seconds, volume);
        if (!_isConnected)
            return voice;

        var playback = new Playback(voice, clip, loops, delaySeconds);
        lock (_gate)
            _playbacks.Add(playback);
        return voice;
    }
}
