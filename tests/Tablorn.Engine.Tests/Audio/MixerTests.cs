/*
 * Plays generated clips through the mixer of a fresh world and checks when voices end and which
 * samples come out. The first two tests leave the mixer unconnected and watch IsPlaying; the
 * others call Connect first and then pull interleaved samples with Read, which carries on where
 * the last read stopped.
 */
using Tablorn.Engine.Audio;

namespace Tablorn.Engine.Tests.Audio;

public sealed class MixerTests : IDisposable
{
    /// <summary>
    /// Half of the 16-bit full scale of 32768, so it is heard as 0.5 at volume 1.
    /// </summary>
    private const short Half = 16384;

    private readonly World _world = new();
    private readonly Mixer _mixer;

    public MixerTests() => _mixer = _world.Get<Mixer>();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Without_a_device_a_voice_ends_on_the_unscaled_clock()
    {
        _world.Clock.TimeScale = 2.5f;
        var once = _mixer.Play(Level(Half, seconds: 0.5));
        var looped = _mixer.Play(Level(Half, seconds: 0.1), loops: true);

        // Half a second is 30 frames, so the voice lasts through 29 steps and ends on the next. On
        // the scaled clock it would end after 12.
        for (var frame = 0; frame < 29; frame++)
            _world.Step();
        Assert.True(once.IsPlaying);

        _world.Step();
        Assert.False(once.IsPlaying);
        Assert.True(looped.IsPlaying);
    }

    [Fact]
    public void The_eleventh_effect_takes_over_the_first_voice_and_spares_the_music()
    {
        var music = _mixer.PlayMusic(Level(Half), 1);
        var voices = Enumerable.Range(0, 11).Select(_ => _mixer.Play(Level(Half))).ToList();

        Assert.False(voices[0].IsPlaying);
        // The handle is stale by now, and stopping it must not silence the voice that took its
        // place.
        voices[0].Stop();

        Assert.All(voices[1..].Append(music), voice => Assert.True(voice.IsPlaying));
    }

    [Fact]
    public void Mono_reaches_both_ears_and_music_waits_then_loops_without_a_gap()
    {
        _mixer.Connect();
        _mixer.Play(new AudioClip([Half]), volume: 0.5f);
        _mixer.PlayMusic(new AudioClip([Half, 0, 0, -Half], channels: 2), 1, delaySeconds: 2.5f / Mixer.SampleRate);

        // The mono sample gives 0.5 * 0.5 = 0.25 in each ear. The delay of 2.5 frames is cut to 2,
        // so music starts in the third frame, and the next read plays its last frame and loops at
        // once.
        Assert.Equal([0.25f, 0.25f, 0, 0, 0.5f, 0], Read(frames: 3));
        Assert.Equal([0, -0.5f, 0.5f, 0], Read(frames: 2));
    }

    [Fact]
    public void A_stop_ramps_down_instead_of_clicking()
    {
        _mixer.Connect();
        var voice = _mixer.Play(Level(Half));
        var before = Read(frames: 10);

        voice.Stop();
        float[] heard = [.. before, .. Read(frames: 1000)];

        // The level may never rise, and falls by at most 0.002 between neighbouring samples.
        // Coming down from 0.5 thus takes at least 250 falls, for which 1000 frames leave room.
        Assert.All(heard.Zip(heard.Skip(1)), pair => Assert.InRange(pair.First - pair.Second, 0, 0.002f));
        Assert.Equal(0, heard[^1]);
    }

    [Fact]
    public void Ten_loud_voices_do_not_clip()
    {
        _mixer.Connect();
        for (var i = 0; i < Mixer.VoiceCount; i++)
            _mixer.Play(Level(short.MaxValue), volume: 40);

        // Simply added up, these voices would reach about 400, so the mix has to be held just
        // below 1.
        Assert.All(Read(frames: 10), sample => Assert.InRange(sample, 0.9f, 0.999f));
    }

    private static AudioClip Level(short value, double seconds = 1) =>
        new([.. Enumerable.Repeat(value, (int)(seconds * Mixer.SampleRate))]);

    private float[] Read(int frames)
    {
        var buffer = new float[frames * Mixer.Channels];
        _mixer.Read(buffer);
        return buffer;
    }
}
