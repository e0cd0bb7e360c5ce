namespace Tablorn.Game.Services.Analytics.Codes;

/// <summary>A control of the screen over a level's table.</summary>
public enum LevelClick
{
    Menu = 1,
    Settings = 2,
    Restart = 3,
    Leave = 4,
    SoundOff = 5,
    MusicOff = 6,
    CueBought = 7,
    Spin = 8,
    AimWheel = 9,
    UndoAsked = 10,
    Undo = 11,
    Props = 12,
    Pass = 13,
}
