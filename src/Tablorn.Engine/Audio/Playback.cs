namespace Tablorn.Engine.Audio;

/// <summary>The device's side of a <see cref="Voice"/>: how far it has come, and how loud it is just now.</summary>
internal sealed class Playback(Voice voice, AudioClip clip, bool loops, float delaySeconds)
{
    // Every change of volume, a stop included, is a ramp of at most 10 ms: a step would click.
    private const float GainStep = 1 / (0.01f * Mixer.SampleRate);
    private const float FullScale = -(float)short.MinValue;

    private readonly ReadOnlyMemory<short> _samples = clip.Samples;
    private int _frame = -(int)(delaySeconds * Mixer.SampleRate);
    private float _gain = voice.Volume;

    public bool IsOver => _frame >= clip.Frames || (voice.IsStopped && _gain == 0);

    public void AddTo(Span<float> stereo)
    {
        var samples = _samples.Span;
        var target = voice.IsStopped ? 0 : voice.Volume;
        for (var i = 0; i + 1 < stereo.Length && _frame < clip.Frames; i += Mixer.Channels)
        {
            _gain = Math.Clamp(target, _gain - GainStep, _gain + GainStep);
            if (_frame >= 0)
            {
                var left = _frame * clip.Channels;
                stereo[i] += samples[left] * _gain / FullScale;
                stereo[i + 1] += samples[left + clip.Channels - 1] * _gain / FullScale;
            }

            if (++_frame == clip.Frames && loops)
                _frame = 0;
        }
    }
}
