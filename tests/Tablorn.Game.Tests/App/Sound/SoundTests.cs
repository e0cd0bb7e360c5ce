/*
 * Plays effects and music through SoundManage and reads the result from the world's mixer, as busy
 * voices and music volume. The constructor initialises the manager and steps once before each
 * test, and the waits then let clips, loops and fades run on. The last test plays nothing and
 * measures the wave files themselves.
 */
using Tablorn.Engine.Audio;
using Tablorn.Game.App.Sound;

namespace Tablorn.Game.Tests.App.Sound;

public sealed class SoundTests : ShellTest
{
    public SoundTests()
    {
        SoundManage.instance.init();
        Game.Step();
    }

    private Mixer Mixer => World.Get<Mixer>();

    [Fact]
    public void Every_effect_plays_unless_effects_are_switched_off()
    {
        Assert.All(Enum.GetValues<SoundManage.SoundsType>(), effect => Assert.NotNull(effect.Play()));
        // The effects played above must run out first, or the count of 1 would include them.
        Game.Wait(4);
        Sfx.Rail.Fire(1);
        Assert.Equal(1, Mixer.BusyVoices);
        Game.Wait(4);

        Saves.SetSoundState(false);

        Assert.Null(Sfx.Button.Play());
        Sfx.Rail.Fire(1);
        Assert.Equal(0, Mixer.BusyVoices);
    }

    [Fact]
    public void A_duration_ends_a_loop_in_game_time()
    {
        // At double speed a duration of 4 is over after 2 seconds of waiting, between the checks
        // at 1.9 and 2.1.
        World.Clock.TimeScale = 2;
        SoundManage.instance.playSounds(Sfx.Clock, isLoop: true, duration: 4);

        Game.Wait(1.9);
        Assert.Equal(1, Mixer.BusyVoices);
        Game.Wait(0.2);
        Assert.Equal(0, Mixer.BusyVoices);
    }

    [Fact]
    public void Music_fades_in_and_a_fade_does_not_undo_the_switch()
    {
        SoundManage.instance.playMuisc();
        Game.Wait(1);
        // The upper bound lies just under the full volume of 0.7, so the fade is still running
        // when the switch is turned off.
        Assert.InRange(Mixer.Music!.Volume, 0.1f, 0.69f);

        Saves.SetMusicState(false);
        Game.Wait(2);
        Assert.Equal(0, Mixer.Music.Volume);

        Saves.SetMusicState(true);
        Assert.Equal(0.7f, Mixer.Music.Volume);
    }

    [Fact]
    public void Music_that_is_stopped_before_it_begins_stays_silent()
    {
        SoundManage.instance.playMuisc();
        SoundManage.instance.stopMuisc();
        Game.Wait(1);

        Assert.Null(Mixer.Music);
    }

    [Fact]
    public void No_baked_clip_is_silent_clips_or_clicks()
    {
        string[] loops = ["bgm", "sfx_clock", "sfx_runner", "sfx_spinWheel_LOOP"];
        var files = Directory.GetFiles(World.Assets.Folder, "*.wav", SearchOption.AllDirectories);

        Assert.NotEmpty(files);
        Assert.All(files, Check);

        void Check(string file)
        {
            var clip = AudioClip.Open(file);
            var samples = clip.Samples.ToArray();
            var peak = Math.Max(samples.Max(), -samples.Min());
            var (first, last) = (samples[0], samples[^clip.Channels]);
            // A loop is heard across its seam, so its last sample has to meet its first. Other
            // clips start from and return to silence, so both ends must be near zero. Stepping
            // back by the channel count compares the same channel.
            var jump = loops.Contains(Path.GetFileNameWithoutExtension(file))
                ? Math.Abs(first - last)
                : Math.Abs(first) + Math.Abs(last);

            Assert.InRange(peak / (double)short.MaxValue, 0.1, 0.9);
            Assert.InRange(jump / (double)short.MaxValue, 0, 0.008);
            // A mean far from zero would be a constant offset, which clicks when a clip starts or
            // stops.
            Assert.InRange(samples.Average(sample => (double)sample) / peak, -0.01, 0.01);
        }
    }
}
