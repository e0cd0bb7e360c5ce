/*
 * What a network reports, which AdsManager turns into status texts.
 */
namespace Tablorn.Game.Services.Ads;

public enum AdEvent
{
    Loaded,
    LoadFailed,
    DisplayFailed,
    Displayed,
    Clicked,
    Rewarded,
    Hidden,
}
