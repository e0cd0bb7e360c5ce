using Tablorn.Engine.Audio;

namespace Tablorn.Game.App.Sound;

/// <summary>
/// The player of one effect. It only borrows one of the mixer's voices, so stopping it late never cuts another sound.
/// </summary>
public sealed class SoundCtrl
{
    private Voice? _voice;

    public bool isPlaying => _voice is { IsPlaying: true };

    /// <summary>Starts a clip, and stops it after <paramref name="duration"/> seconds of game time unless that is -1.</summary>
    public void play(AudioClip clip, float duration, bool isLoop, float volume)
    {
        stop();
        _voice = World.Current.Get<Mixer>().Play(clip, volume, isLoop);
        if (duration != SoundManage.NoLimit)
            World.Current.Timers.After(duration, _voice.Stop);
    }

    public void stop() => _voice?.Stop();
}
