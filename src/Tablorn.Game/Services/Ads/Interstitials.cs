using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Timing;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Services.Ads;

/// <summary>The rules that a screen applies before it asks for an interstitial.</summary>
public static class Interstitials
{
    /// <summary>Whether the draw passes a chance from the ad configuration, and the last ad is long enough ago.</summary>
    public static bool IsDue(string? chance)
    {
        var percent = (decimal.TryParse(chance, out var share) ? share : 0) * 100;
        var sinceLast = TimeUtils.GetCurrentTimeUnix() - Saves.GetLastInterTime();
        return percent >= World.Current.Random.Range(0, 100)
            && Saves.GetAdsConfig().all_inner_freeze * 1000L < sinceLast;
    }

    /// <summary>Starts the pause between two interstitials. A screen calls it on "ADS_SHOW".</summary>
    public static void NoteShown() => Saves.SaveLastInterTime(TimeUtils.GetCurrentTimeUnix());

    /// <summary>Asks for an interstitial, starts the pause when it shows, and tells the caller how it went.</summary>
    public static void Show(Action<string>? onStatus = null) =>
        Facade.Send(
            NoticeType.AD_SHOW_INTERSTITIAL,
            status =>
            {
                if (status == AdsManager.ADS_SHOW)
                    NoteShown();
                onStatus?.Invoke(status);
            }
        );
}
