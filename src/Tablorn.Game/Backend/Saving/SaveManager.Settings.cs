/*
 * Keeps the player's and the developer's switches. Music and sound act on the running SoundManage
 * as well as on the store; the others are only stored, and take effect where they are read.
 */
using Tablorn.Game.App.Sound;
using static Tablorn.Game.Backend.Saving.PrefsConstants;

namespace Tablorn.Game.Backend.Saving;

// The switches of the settings screen and of the developer tools.
public sealed partial class SaveManager
{
    public void SetMusicState(bool on)
    {
        // The volume is all or nothing and changes at once. Saving alone would leave the music as
        // it is, and reading the state applies no volume.
        SoundManage.instance.changeMusicVolume = on ? 1 : 0;
        SaveBoolean(KEY_SET_MUSIC_STATE, on);
    }

    public bool GetMusicState() => GetBoolean(KEY_SET_MUSIC_STATE, true);

    public void SetSoundState(bool on)
    {
        SoundManage.instance.changeSoundVolume = on ? 1 : 0;
        SaveBoolean(KEY_SET_SOUND_STATE, on);
    }

    /// <summary>
    /// Sound and music are on until switched off.
    /// </summary>
    public bool GetSoundState() => GetBoolean(KEY_SET_SOUND_STATE, true);

    public void SetBarrageState(bool on) => SaveBoolean(KEY_SET_BARRAGE_STATE, on);

    /// <summary>
    /// Off until switched on, unlike music and sound.
    /// </summary>
    public bool GetBarrageState() => GetBoolean(KEY_SET_BARRAGE_STATE);

    public void SetIsDebug(bool on) => SaveBoolean(KEY_IS_DEBUG, on);

    public bool IsDebug() => GetBoolean(KEY_IS_DEBUG);

    public void SaveSocketServerType(int type) => SaveInt(SOCKET_SERVER_TYPE, type);

    public int GetSocketServerType() => GetInt(SOCKET_SERVER_TYPE);
}
