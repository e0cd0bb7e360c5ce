using Tablorn.Game.App.Messaging;
using Tablorn.Game.Services.Ads;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Single.Levels;

/// <summary>When a level may show an interstitial: only to a player who has come far enough.</summary>
public static class LevelAds
{
    public static bool IsInterstitialDue() => IsFarEnough && Interstitials.IsDue(Saves.GetAdsConfig().level_inner);

    /// <summary>After a retry, when the next interstitial should be ready.</summary>
    public static void PreloadInterstitial()
    {
        if (IsInterstitialDue())
            Facade.Send(NoticeType.AD_REQ_INTERSTITIAL, null);
    }

    private static bool IsFarEnough => IsOnline && Saves.GetPveGateCount() >= Saves.GetAdsConfig().inner_show_level;
}
