using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Game.Table;
using Tablorn.Game.Table.Cues;
using static Tablorn.Game.App.GlobalDef;
using static Tablorn.Game.App.Shortcuts;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Home.Settings;

/// <summary>The sound and music switches at the table. The cue is out of play while they are open.</summary>
public sealed partial class SettingsDialogScript : BaseLayer
{
    public override void backBtn()
    {
        UILayer.instance.Remove(Node);
        var isTurnBound = TableMode is kBattleModelType.kPvp or kBattleModelType.kRealPvp;
        SetCueInPlay(!isTurnBound || Match.IsHumanOnTurn);
    }

    /// <summary>Music is only turned up or down here: the table decides whether it plays.</summary>
    public void OnToggleClick(SettingsSwitch toggle, bool isOn)
    {
        var isSound = toggle == SettingsSwitch.Sound;
        if (isSound)
            Saves.SetSoundState(isOn);
        else
            Saves.SetMusicState(isOn);

        if (!isOn && TableMode == kBattleModelType.kPve)
            ServicePointRequest.instance.PVEplay_Click(isSound ? LevelClick.SoundOff : LevelClick.MusicOff);
    }

    // A new turn would hand the cue back.
    protected override void OnCreate() => Listen(NoticeType.PVP_RESET_TIMER, () => SetCueInPlay(false));

    protected override void OnEnable() => SetCueInPlay(false);

    // Over an online table the cue is left as it is: the game goes on while the settings are open.
    private static void SetCueInPlay(bool isInPlay)
    {
        if (TableMode != kBattleModelType.kRealPvp)
            Facade.Send(TableNotices.CUE_OPERA, CueOpera.Shown(isInPlay));
    }
}
