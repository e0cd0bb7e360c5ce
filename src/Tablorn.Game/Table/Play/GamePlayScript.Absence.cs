using Tablorn.Game.App;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.App.Timing;
using Tablorn.Game.Services.Bridge;
using Tablorn.Game.Table.Controls;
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

        var isTooLate = _noNetWorkTime is { } start && HasBeenAwaySince(start);
        EndOutage();
        if (isTooLate)
            Forfeit(UILayer.HomePanel, UIPageNameConstant.PL_PVP_GAME);
        else
            CueControls.ShowCue(true);
    }

    // TODO(levels): the chance of an interstitial on returning to a level
    public void OnApplicationPause(bool pauseStatus)
    {
        if (StakedClub is not { } club)
            return;

        if (pauseStatus)
        {
            Match.Suspend(at: TimeUtils.GetCurrentTimeUnix());
            return;
        }

        if (Match.timeToBackground == 0 || !HasBeenAwaySince(Match.timeToBackground) || Match.isInResultPage)
            return;

        Match.Resume();
        if (club.isChampionShipMode())
            Forfeit(PanelNames.PVP_CHAMPION_MENU, PanelNames.PVP_CHAMPIONSHIP);
        else
            Forfeit(PanelNames.PVP_MENU, UIPageNameConstant.PL_PVP_GAME);
    }

    private static bool HasBeenAwaySince(long start) => TimeUtils.GetCurrentTimeUnix() - start >= LongestAbsenceMs;

    private static void Forfeit(string menu, string matchPanel)
    {
        UILayer.instance.removeAllDialogPanel();
        CommandType.Open(menu, matchPanel);
        SDKCore.instance.showToast(GlobalConstant.TXT_PVP_OUT_OF_LINK);
    }

    private void BeginOutage()
    {
        if (_noNetWorkTime is not null)
            return;

        _noNetWorkTime = TimeUtils.GetCurrentTimeUnix();
        CueControls.ShowCue(false);
        SoundManage.instance.changeSoundVolume = 0;
    }

    private void EndOutage()
    {
        if (_noNetWorkTime is null)
            return;

        _noNetWorkTime = null;
        SoundManage.instance.changeSoundVolume = 1;
    }
}
