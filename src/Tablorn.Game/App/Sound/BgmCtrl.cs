using Tablorn.Engine.Audio;

namespace Tablorn.Game.App.Sound;

/// <summary>The music's fader.</summary>
public sealed class BgmCtrl : Component
{
    private const float FullVolume = 0.7f;
    private const float FadeOutSeconds = 0.2f;
    private const float FadeInSeconds = 2;

    // Kept apart from the volume, so that a fade under way cannot undo the player's switch.
    private float _fade;

    /// <summary>The level that music fades up to.</summary>
    public float volume { get; private set; } = FullVolume;

    private Mixer Mixer => World.Get<Mixer>();

    /// <summary>Fades out what is playing, then fades the clip in.</summary>
    public void play(AudioClip clip, float delay)
    {
        World.Tweens.Kill(this);
        World
            .Tweens.Value(this, _fade, 0, FadeOutSeconds, SetFade)
            .OnComplete(() =>
            {
                Mixer.PlayMusic(clip, volume: 0, delay);
                World.Tweens.Value(this, 0, 1, FadeInSeconds, SetFade);
            });
    }

    public void changeVolume(float volume)
    {
        this.volume = volume * FullVolume;
        SetFade(_fade);
    }

    public void stop()
    {
        World.Tweens.Kill(this);
        Mixer.Music?.Stop();
    }

    private void SetFade(float fade)
    {
        _fade = fade;
        Mixer.Music?.Volume = fade * volume;
    }
}
