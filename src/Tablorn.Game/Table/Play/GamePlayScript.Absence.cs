/*
 * Measures two kinds of absence from a staked game and forfeits it when one lasted too long.
 * Outages reported to checkNet start at _noNetWorkTime, suspensions at Match.timeToBackground.
 * Both are judged when the player returns, not while the absence lasts, and neither is tracked
 * without a staked club. A return to a level may bring up an interstitial instead.
 */
using Tablorn.Game.App;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.App.Timing;
using Tablorn.Game.Services.Ads;
using Tablorn.Game.Services.Bridge;
using Tablorn.Game.Table.Controls;
using static Tablorn.Game.App.GlobalDef;
using static Tablorn.Game.App.Shortcuts;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Table.Play;

// A staked game ends when the player is away for too long: offline, or with the game suspended.
public sealed partial class GamePlayScript
{
    private const long LongestAbsenceMs = 30_000;

    /// <summary>When the present outage began, in Unix milliseconds.</summary>
    private long? _noNetWorkTime;

    public void checkNet(bool hasNet)
    {
        if (StakedClub is null)
            return;

        if (!hasNet)
        {
            BeginOutage();
            return;
        }

        // Taken before EndOutage clears the start. Without an outage the pattern fails, so a
        // repeated report of a working connection cannot forfeit the game.
        var isTooLate = _noNetWorkTime is { } start && HasBeenAwaySince(start);
        // Runs before the forfeit too, so that the sound comes back on either path.
        EndOutage();
        if (isTooLate)
            Forfeit(UILayer.HomePanel, UIPageNameConstant.PL_PVP_GAME);
        else
            CueControls.ShowCue(true);
    }

    public void OnApplicationPause(bool pauseStatus)
    {
        // Comes before the club check, which would return early for a level without a staked club.
        if (!pauseStatus && TableMode == kBattleModelType.kPve)
            OfferInterstitialOnReturn();
        if (StakedClub is not { } club)
            return;

        if (pauseStatus)
        {
            Match.Suspend(at: TimeUtils.GetCurrentTimeUnix());
            return;
        }

        // Zero has to be ruled out first: counted from 0, any present Unix time would look like an
        // absence far beyond the limit. A game whose result is already on show is not forfeited
        // either.
        if (Match.timeToBackground == 0 || !HasBeenAwaySince(Match.timeToBackground) || Match.isInResultPage)
            return;

        Match.Resume();
        if (club.isChampionShipMode())
            Forfeit(PanelNames.PVP_CHAMPION_MENU, PanelNames.PVP_CHAMPIONSHIP);
        else
            Forfeit(PanelNames.PVP_MENU, UIPageNameConstant.PL_PVP_GAME);
    }

    /// <summary>A player who comes back to a level may see an interstitial, once far enough into the levels.</summary>
    private static void OfferInterstitialOnReturn()
    {
        var ads = Saves.GetAdsConfig();
        if (Saves.GetPveGateCount() < ads.inner_show_level || !Interstitials.IsDue(ads.home_inner))
            return;

        Interstitials.Show(status =>
        {
            // With nothing preloaded, an ad is requested and then shown if it reports that it has
            // loaded; any other status ends the attempt.
            if (status == AdsManager.ADS_NO_PRELOAD)
                Facade.Send(
                    NoticeType.AD_REQ_INTERSTITIAL,
                    loaded =>
                    {
                        if (loaded == AdsManager.ADS_LOADED)
                            Facade.Send(NoticeType.AD_SHOW_INTERSTITIAL, null);
                    }
                );
        });
    }

    /// <summary>
    /// The limit itself counts as too long: 29,999 ms is forgiven, 30,000 ms is not.
    /// </summary>
    private static bool HasBeenAwaySince(long start) => TimeUtils.GetCurrentTimeUnix() - start >= LongestAbsenceMs;

    private static void Forfeit(string menu, string matchPanel)
    {
        UILayer.instance.removeAllDialogPanel();
        CommandType.Open(menu, matchPanel);
        SDKCore.instance.showToast(GlobalConstant.TXT_PVP_OUT_OF_LINK);
    }

    private void BeginOutage()
    {
        // Repeated offline reports keep the first start. With reports at 0 s and 20 s and a return
        // at 31 s, the absence is 31 s and forfeits; restarting at 20 s would make it 11 s.
        if (_noNetWorkTime is not null)
            return;

        _noNetWorkTime = TimeUtils.GetCurrentTimeUnix();
        CueControls.ShowCue(false);
        SoundManage.instance.changeSoundVolume = 0;
    }

    private void EndOutage()
    {
        // Leaves the volume alone when no outage had muted it.
        if (_noNetWorkTime is null)
            return;

        _noNetWorkTime = null;
        SoundManage.instance.changeSoundVolume = 1;
    }
}
