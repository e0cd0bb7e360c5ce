using static Tablorn.Game.App.GlobalDef;

namespace Tablorn.Game.Home.Settings;

/// <summary>The sound and music switches at the table. The cue is out of play while they are open.</summary>
public sealed partial class SettingsDialogScript : BaseLayer
{
    private const int LevelSoundOff = 5;
    private const int LevelMusicOff = 6;

    private static kBattleModelType Mode => GameController.instance.battleModelType;

    public override void backBtn()
    {
        UILayer.instance.Remove(Node);
        var isTurnBound = Mode is kBattleModelType.kPvp or kBattleModelType.kRealPvp;
        SetCueInPlay(!isTurnBound || PVPController.instance.IsHumanOnTurn);
    }

    /// <summary>Music is only turned up or down here: the table decides whether it plays.</summary>
    public void OnToggleClick(SettingsSwitch toggle, bool isOn)
    {
        var isSound = toggle == SettingsSwitch.Sound;
        if (isSound)
            SaveManager.Instance.SetSoundState(isOn);
        else
            SaveManager.Instance.SetMusicState(isOn);

        if (!isOn && Mode == kBattleModelType.kPve)
            ServicePointRequest.instance.PVEplay_Click(isSound ? LevelSoundOff : LevelMusicOff);
    }

    // A new turn would hand the cue back.
    protected override void OnCreate() => Listen(NoticeType.PVP_RESET_TIMER, () => SetCueInPlay(false));

    protected override void OnEnable() => SetCueInPlay(false);

    private static void SetCueInPlay(bool isInPlay)
    {
        if (Mode == kBattleModelType.kRealPvp)
            Facade.Send(NoticeType.CUE_OPERA, true, isInPlay);
        else
            Facade.Send(NoticeType.CUE_OPERA, isInPlay);
    }
}
