/*
 * Handles the ads around a result through status callbacks. ShowInterstitial sends one delegate
 * that first records a showing and then runs the caller's part. An interstitial shown after a
 * failed rematch sets _showRematchAds, and LeaveAfterInterstitial then goes straight to the menu;
 * otherwise, if one is due, leaving waits for the ad to end.
 */
using Tablorn.Game.App.Effects;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Services.Ads;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Versus.Result;

// The result's video bonus, and the interstitials on the way out of it.
public sealed partial class PvPGameResultScript
{
    /// <summary>The bonus has been paid on this screen.</summary>
    private bool _showVideoAds;

    private bool _showRematchAds;

    private static bool IsInterstitialDue => IsOnline && Interstitials.IsDue(Saves.GetAdsConfig().battle_inner);

    public void OnClickAdsCoins() =>
        UtilMethod.instance.rewardVedioClick(VideoPlacement.ClubResult, _ => RewardResultCallback());

    public void loadRematchAds()
    {
        // The |= keeps the flag set when a later status, such as ADS_CLOSE, arrives for the same
        // ad.
        if (IsInterstitialDue)
            ShowInterstitial(status => _showRematchAds |= status == AdsManager.ADS_SHOW);
    }

    private static void ShowInterstitial(Action<string> onStatus)
    {
        Action<string> noteShown = status =>
        {
            if (status == AdsManager.ADS_SHOW)
                Interstitials.NoteShown();
        };
        Facade.Send(NoticeType.AD_SHOW_INTERSTITIAL, noteShown + onStatus);
    }

    private void OnVideoTapped()
    {
        TutorialReports.ResultClicked(ResultClick.Video);
        OnClickAdsCoins();
    }

    private void RewardResultCallback()
    {
        // The reward can arrive after the screen is gone, when there is no button or coin icon
        // left to animate.
        if (IsDestroyed)
            return;

        (_showVideoAds, videoAdsBtn.Interactable) = (true, false);
        UtilAnimation.instance.playCoinsCollect(
            Node,
            new(videoAdsBtn.CanvasPosition, 0),
            new(_stage.Money.CoinsIcon.CanvasPosition, 0),
            null
        );
    }

    private void LeaveAfterInterstitial()
    {
        if (_showRematchAds || !IsInterstitialDue)
        {
            clickBack();
            return;
        }

        // Set before the ad opens, so that a second tap on back is ignored and a scheduled
        // StartGame does nothing meanwhile.
        isBackBtnClick = true;
        ShowInterstitial(status =>
        {
            // ADS_SHOW is not among these, so the screen stays until the ad closes, fails or
            // proves not to be loaded.
            if (IsLeaving || status is not (AdsManager.ADS_FAILED or AdsManager.ADS_CLOSE or AdsManager.ADS_NO_PRELOAD))
                return;

            clickBack();
            Facade.Send(NoticeType.AD_REQ_INTERSTITIAL, null);
        });
    }
}
