using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Protocol.Levels;
using Tablorn.Protocol.Levels.LuckyShot;
using static Tablorn.Game.App.Shortcuts;
using static Tablorn.Game.Table.LuckyShot.LuckyShotUtils;

namespace Tablorn.Game.Modes.Single.LuckyShot;

/// <summary>
/// The card before every shot: the free face with the free shot's prizes, or the golden face with the golden shot's. It
/// starts the shot, or lets the player look at the table first.
/// </summary>
public sealed partial class LuckyShotStartDialog : DialogLayer
{
    public const string PanelName = UIPathConstant.DIALOG_LUCKY_SHOT_START;

    private const float RevealDelaySeconds = 1;
    private const float RevealSeconds = 0.8f;
    private const float FlipDelaySeconds = 1.5f;
    private const float TurnSeconds = 0.3f;
    private const float MarkSeconds = 0.8f;
    private const float MarkedRingFloor = 0.15f;

    private bool _isFirstShot = true;
    private int _lastState = STATE_NONE;
    private int _luckyShotState = STATE_NONE;
    private LuckyShotResponse? _luckyShotTimesResp;
    private LuckyShotInfoResponse? _luckyShotInfoResp;

    /// <summary>Whether no shot has been played since the lucky shot opened.</summary>
    public void SetFirstShot(bool isFirstShot) => _isFirstShot = isFirstShot;

    /// <summary>The kind of shot that the last one was.</summary>
    public void SetLastState(int state) => _lastState = state;

    /// <summary>Escape does what a tap beside the card does: the player looks at the table first.</summary>
    public override void backBtn() => Leave(play: false);

    protected override void OnStart()
    {
        ReadCaches();
        switch (_luckyShotState)
        {
            case STATE_FREE:
                Sfx.LuckyShotFreeCard.Play();
                ShowFace(golden: false);
                Reveal();
                break;
            case STATE_PAY:
                ShowGoldenAtOnce();
                Reveal();
                break;
            default:
                ShowNoShotLeft();
                break;
        }
        FillCells();
    }

    private void ReadCaches()
    {
        (_luckyShotTimesResp, _luckyShotInfoResp) = (Saves.GetCacheLuckyShot(), Saves.GetCacheLuckyShotInfo());
        _luckyShotState = CheckLuckyShotState(_luckyShotTimesResp);
        _redPayDot.Active = _luckyShotState == STATE_PAY;
        _redPayDot.Count = _luckyShotTimesResp?.data?.pay_times ?? 0;
        // With no shot left, the card only shows what the rings pay.
        _playBtn.Active = _playPayBtn.Active = _luckyShotState != STATE_NONE;
    }

    /// <summary>
    /// No shot is left. Just after the day's last free shot the free face shows first and turns over to the golden one,
    /// which then offers nothing.
    /// </summary>
    private void ShowNoShotLeft()
    {
        if (_luckyShotInfoResp?.data?.pay?.lucky_shot_info is null)
            return;

        if (_isFirstShot || _lastState != STATE_FREE)
        {
            ShowGoldenAtOnce();
            Reveal();
            return;
        }

        Sfx.LuckyShotCardFlips.Play();
        ShowFace(golden: false);
        After(FlipDelaySeconds, Flip);
    }

    private void ShowGoldenAtOnce()
    {
        _sparkles.Burst(SparkleCount);
        Sfx.LuckyShotGoldCard.Play();
        ShowFace(golden: true);
    }

    /// <summary>The card turns edge on, shows its golden face, and turns back.</summary>
    private void Flip()
    {
        World
            .Tweens.Progress(Node, TurnSeconds, t => _card.Scale = new Vector3(1 - t, 1, 1))
            .OnComplete(() =>
            {
                ShowFace(golden: true);
                _sparkles.Burst(SparkleCount);
                World
                    .Tweens.Progress(Node, TurnSeconds, t => _card.Scale = new Vector3(t, 1, 1))
                    .OnComplete(() =>
                    {
                        Sfx.LuckyShotGoldCard.Play();
                        Reveal();
                    });
            });
    }

    /// <summary>A moment after the card shows, its buttons and lines fade in, under a sweep of light.</summary>
    private void Reveal() =>
        After(
            RevealDelaySeconds,
            () =>
            {
                Sweep();
                foreach (var part in _revealed)
                    World.Tweens.Progress(part, RevealSeconds, t => part.Alpha = t).Eased(Ease.OutQuad);
            }
        );

    private void FillCells()
    {
        var info = _luckyShotInfoResp?.data;
        (RingPrizeCell[] Cells, ShotKindModel? Kind, int State)[] faces =
        [
            (_freeCells, info?.free, STATE_FREE),
            (_payCells, info?.pay, STATE_PAY),
        ];
        foreach (var (cells, kind, state) in faces)
        {
            if (kind is null)
                continue;
            foreach (var cell in cells)
            {
                if (kind.reward_list.ElementAtOrDefault(cell.Result - 1) is { } reward)
                    cell.Show(reward, state);
                if (kind.ring_list.Contains(cell.Result))
                    Mark(cell, state == STATE_FREE ? _freeRings : _payRings);
            }
        }
    }

    private void Mark(RingPrizeCell cell, RingPicture rings)
    {
        var ring = rings[cell.Result];
        World.Tweens.Progress(
            Node,
            MarkSeconds,
            done =>
            {
                var left = 1 - done;
                if (left > MarkedRingFloor)
                    ring.Alpha = left;
                cell.MarkWon(done);
            }
        );
    }

    /// <summary>Either face's play button starts a shot, while one is left.</summary>
    private void Play()
    {
        if (_luckyShotState is STATE_FREE or STATE_PAY)
            Leave(play: true);
    }

    /// <summary>Every close tells the screen once whether to aim at once.</summary>
    private void Leave(bool play)
    {
        if (IsClosing)
            return;
        Sfx.Button.Play();
        Facade.Send(NoticeType.LUCKY_SHOT_PLAY, play);
        Close();
    }
}
