using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Offline;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Timing;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Events;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Table.Setup;
using Tablorn.Protocol;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Home.MiniGames;

/// <summary>
/// The two daily mini games, each with the tries left or, with none, the time to the daily reset; its arrow points at
/// the button that opened it.
/// </summary>
public sealed partial class MiniGamesDialog : DialogLayer
{
    public const string PanelName = "Main/MiniGamesDialog";

    /// <summary>How far right of the arrow's place in the template the opening button lies, with the list unscrolled.</summary>
    public const float ArrowShift = 775;

    private const int LeastMilliseconds = 1000;

    private Vector3 _targetVector3;
    private IDisposable? mSpinDisp;
    private IDisposable? mLuckyshotDisp;

    /// <summary>Where the home's list of modes stands, scrolled.</summary>
    public void SetTargetVector3(float x, float y, float z) => _targetVector3 = new(x, y, z);

    protected override void OnStart()
    {
        _arrow.Offset = _arrow.Offset with { X = _arrow.Offset.X + _targetVector3.X + ArrowShift };
        CheckFreeSpin();
        CheckLuckyShot();
        // The lucky shot opens on its table at once: its largest pictures are made while the choice is open.
        TableModel.RenderLuckyShotAhead(World.Get<Renderer>());
        TableLoader.PreparePanels(PanelNames.LUCKY_SHOT_START);
    }

    protected override void OnDestroy()
    {
        mSpinDisp?.Dispose();
        mLuckyshotDisp?.Dispose();
    }

    private void CheckFreeSpin()
    {
        var spins = Saves.GetCacheSpinData()?.data;
        if (spins is null)
            return;

        var left = spins.free_times + spins.ad_times + spins.pay_times;
        if (left > 0)
            ShowBadge(_spinRedPointNumber, left);
        else
            mSpinDisp = CountDown(_spinTimer);
    }

    private void CheckLuckyShot()
    {
        var shots = Saves.GetCacheLuckyShot()?.data;
        if (shots is null)
            return;

        if (shots.total_times > 0)
            ShowBadge(_luckyshotRedPointNumber, shots.total_times);
        else
            mLuckyshotDisp = CountDown(_luckyShotTimer);
    }

    private static void ShowBadge(Badge badge, int count) => (badge.Text, badge.Active) = ($"{count}", true);

    /// <summary>Counts down to the daily reset, a second a tick; without a fresh server time it shows nothing.</summary>
    private IDisposable? CountDown(Label timer)
    {
        if (Saves.GetCacheServerTime() is not ServerTimeResponse time)
            return null;
        var left = time.request_times + time.distance_seconds - TimeUtils.GetCurrentTimeUnix();
        if (left < LeastMilliseconds)
            return null;

        var seconds = left / 1000;
        timer.Active = true;
        timer.Text = TimeUtils.SecondFormatHhMmSs2(seconds);
        var ticks = 0;
        IDisposable? ticker = null;
        ticker = Every(
            1,
            () =>
            {
                var shown = seconds - ticks++;
                if (shown < 0)
                {
                    ticker?.Dispose();
                    timer.Active = false;
                    return;
                }
                timer.Text = TimeUtils.SecondFormatHhMmSs2(shown);
            }
        );
        return ticker;
    }

    /// <summary>Closes the dialog and says whether the game is online. Offline it goes at once, under the no-network dialog.</summary>
    private bool Leave()
    {
        if (IsOnline)
        {
            Close();
            return true;
        }
        UILayer.instance.Remove(Node);
        return NetworkGate.Require();
    }

    private void OpenSpin()
    {
        if (!Leave())
            return;
        Facade.Send(EventsSurface.SPIN_DIALOG, new SpinOpening(SpinOpening.MiniGames));
    }

    private void OpenLuckyShot()
    {
        if (!Leave())
            return;
        Facade.Send(CommandType.LUCKY_SHOT_START, new LuckyShotCall(UILayer.HomePanel, LuckyShotCall.FromMiniGames));
    }
}
