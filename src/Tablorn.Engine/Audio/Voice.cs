using Tablorn.Engine.Time;

namespace Tablorn.Engine.Audio;

/// <summary>
/// One playing of a clip, as the game sees it. It ends by the world's clock, so scripts behave alike with and without
/// a sound device; once it has ended, nothing done to it reaches another sound.
/// </summary>
public sealed class Voice
{
    private readonly Clock _clock;
    private readonly double _endsAt;
    private volatile float _volume;
    private volatile bool _isStopped;

    internal Voice(Clock clock, double seconds, float volume)
    {
        _clock = clock;
        _endsAt = clock.UnscaledTime + seconds;
        Volume = volume;
    }

    /// <summary>From 0 to 1; anything beyond is clamped.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = value > 0 ? Math.Min(value, 1) : 0;
    }

    public bool IsPlaying => !_isStopped && _clock.UnscaledTime < _endsAt;

    internal bool IsStopped => _isStopped;

    public void Stop() => _isStopped = true;
}
