namespace Tablorn.Game.Services.Analytics.Codes;

/// <summary>A control of the screen over a level's table.</summary>
public enum LevelClick
{
    SoundOff = 5,
    MusicOff = 6,
    CueBought = 7,
    Spin = 8,
    AimWheel = 9,
}
