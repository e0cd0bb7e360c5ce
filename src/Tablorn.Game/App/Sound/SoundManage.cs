using Tablorn.Engine.Audio;
using Tablorn.Game.App.Diagnostics;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.App.Sound;

/// <summary>The game's one sound service: it loads every clip, plays the effects and runs the music.</summary>
public sealed partial class SoundManage
{
    /// <summary>The duration of an effect that nothing cuts short.</summary>
    public const float NoLimit = -1;

    private readonly Dictionary<string, AudioClip> soundsClipHash = [];
    private readonly Dictionary<string, AudioClip> bgmClipHash = [];
    private BgmCtrl? bgmCtrl;

    public static SoundManage instance => World.Current.Get<SoundManage>();

    public bool isMusicPlaying { get; private set; }

    /// <summary>The music's volume, which changes at once.</summary>
    public float changeMusicVolume
    {
        get;
        set
        {
            field = value;
            bgmCtrl?.changeVolume(value);
        }
    } = 1;

    /// <summary>The factor on the volume of effects that start from now on.</summary>
    public float changeSoundVolume { get; set; } = 1;

    public void init()
    {
        LogUtils.Info("正在初始化音频......");
        Load(GlobalConstant.SOUND_PATH, soundNames, soundsClipHash);
        Load(GlobalConstant.BGM_PATH, bgmNames, bgmClipHash);
        bgmCtrl ??= World.Current.Scene.Spawn("Music", new BgmCtrl());
    }

    public SoundCtrl? playSounds(
        SoundsType soundType,
        bool isLoop = false,
        float volume = 1,
        float duration = NoLimit
    ) => playSounds(soundNames[(int)soundType], duration, isLoop, volume);

    /// <summary>Plays a clip by its name. The result is null when effects are off or the clip has not arrived.</summary>
    public SoundCtrl? playSounds(string name, float duration = NoLimit, bool isLoop = false, float volume = 1)
    {
        if (!Saves.GetSoundState() || Find(soundsClipHash, name) is not { } clip)
            return null;

        var player = new SoundCtrl();
        player.play(clip, duration, isLoop, changeSoundVolume * volume);
        return player;
    }

    /// <summary>Plays an effect on a voice of the mixer's that nobody stops early.</summary>
    public void fireSound(SoundsType soundType, float volume)
    {
        if (Saves.GetSoundState() && Find(soundsClipHash, soundNames[(int)soundType]) is { } clip)
            World.Current.Get<Mixer>().Play(clip, changeSoundVolume * volume);
    }

    /// <summary>Fades the music in, <paramref name="m"/> seconds from now.</summary>
    public void playMuisc(BgmType type = BgmType.背景乐, float m = 0)
    {
        if (!Saves.GetMusicState() || Find(bgmClipHash, bgmNames[(int)type]) is not { } clip)
            return;

        bgmCtrl?.play(clip, m);
        isMusicPlaying = true;
    }

    /// <summary>Starts the music again if a match has stopped it.</summary>
    public void ResumeMusic()
    {
        if (!isMusicPlaying)
            playMuisc();
    }

    public void stopMuisc()
    {
        bgmCtrl?.stop();
        isMusicPlaying = false;
    }

    private static void Load(string folder, string[] names, Dictionary<string, AudioClip> clips)
    {
        foreach (var name in names.Distinct())
            World.Current.Get<Mixer>().Load(folder + name, clip => clips[name] = clip);
    }

    private static AudioClip? Find(Dictionary<string, AudioClip> clips, string name)
    {
        if (!clips.TryGetValue(name, out var clip))
            LogUtils.Error($"音频 '{name}' 未找到!");
        return clip;
    }
}
