/*
 * Numbers the settings controls; Setting_Click sends the number as Click_Type, so renumbering a
 * member changes what is reported.
 */
namespace Tablorn.Game.Services.Analytics.Codes;

/// <summary>A control of the settings screen.</summary>
public enum SettingsClick
{
    ProfileLogout = 1,
    ProfileLogin = 3,
    SoundOff = 5,
    SoundOn = 6,
    MusicOn = 7,
    MusicOff = 8,
    Share = 9,
    Feedback = 10,
    BarrageOff = 11,
    FollowUs = 12,
    BarrageOn = 13,
    Help = 14,
    Tutorial = 15,
    Privacy = 16,
    Terms = 17,
}
