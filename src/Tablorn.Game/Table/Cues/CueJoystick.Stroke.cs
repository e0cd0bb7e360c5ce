using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Table.Balls;
using Tablorn.Game.Table.State;
using Tablorn.Rules.Online;
using Tablorn.Rules.Tables;
using static Tablorn.Game.App.GlobalDef;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Table.Cues;

// The stroke, and the cue's return once the balls have stopped.
public sealed partial class CueJoystick
{
    private const float ThrustSeconds = 0.05f;
    private const float ImpulseSeconds = 0.1f;
    private const float RearmSeconds = 0.18f;
    private const float ReappearSeconds = 0.1f;
    private const int BreakJitterPercent = 5;

    private const string CueBag = UIPageNameConstant.DG_GAMEBAG;

    /// <summary>Plays a stroke of this power. Without power, it only hands the cue back to the pointer.</summary>
    public void delayBow(float steps)
    {
        if (steps <= 0)
        {
            _isUnlocked = true;
            return;
        }

        _ballMoving = true;
        _heardAngle = null;
        _rig.Ball.GetComponent<BallScript>().Launch();

        // The other device and the room hear the stroke with the power as the bar gave it, and the heading; this
        // table strikes with both as they read them, so that all three play the same stroke.
        if (GameController.instance.Link is { } link)
        {
            steps = WireUnits.AtWire(steps, WireUnits.Coarse);
            TellAimAgain();
            _icue.defineRotate(WireUnits.AtWire(_sentAngle, WireUnits.Fine), force: true, rotateTime: 0);
            link.SendStroke(steps);
        }
        After(ThrustSeconds, () => Thrust(steps));
        After(ImpulseSeconds, () => Hit(steps));
    }

    /// <summary>Brings the cue back for the next shot, aimed at <paramref name="target"/> unless that is zero.</summary>
    public void allStop(Vector3 target) =>
        After(RearmSeconds, () => Rearm(target == Vector3.Zero ? TableSpace.DefaultAim : target));

    private static void CountStroke()
    {
        if (!GameController.instance.IsMatch)
            return;

        var counters = GamePlayPointData.Current;
        counters.allHitTimes++;
        if (Match.isTurn2Player_1)
            counters.playerHitTimes++;
        else
            counters.opponentHitTimes++;
    }

    private void ListenToTurn()
    {
        ListenBetweenShots(NoticeType.CUE_BOW, Bow);
        ListenBetweenShots(TableNotices.CUE_OPERA, Operate);
        Listen<bool>(NoticeType.CUE_SHOWHIDE, ShowUnlessHeldBack);
        Listen(NoticeType.CUE_ALL_STOP, EndShot);
        Listen<bool>(NoticeType.PVP_SHOW_POT, OpenPocketCall);
        Listen(NoticeType.PVP_CHOOSE_POT, EndPocketCall);
        Listen(TableNotices.PVP_FREEBALL_MOVE, move => _isBallHeld = move.IsHeld);
        Listen(NoticeType.PVP_PRACTICE_AGAIN, () => _ballMoving = false);

        // The watcher sees the other's stroke: its sound, then the thrust as the replay begins.
        Listen<float>(NoticeType.PVP_SYNC_SHOT_POWER, Strike.PlaySound);
        Listen(NoticeType.PVP_SYNC_HIDE_CUE, () => _icue.bowAnimation(() => _looks.Show(false)));
    }

    /// <summary>
    /// The one reading of what the table leaves the player of the cue. The local table only locks or frees the pointer
    /// by it, and shows its cue by the show notice. Over the network it also shows or hides the cue, and while a
    /// pocket must be called or once the game is over the cue stays hidden and out of reach, whatever is asked.
    /// </summary>
    private void Operate(CueOpera opera)
    {
        if (_ballMoving)
            return;

        if (TableMode != kBattleModelType.kRealPvp)
        {
            _isUnlocked = IsHeldBack ? _isUnlocked : opera.CanAct;
            return;
        }

        var (isShown, canAct) = IsHeldBack ? CueOpera.Away : opera;
        _isUnlocked = canAct;
        if (isShown)
            _icue.setCuePos();
        showCue(isShown);
        if (isShown)
            TellAimAgain();
    }

    private void OpenPocketCall(bool mustCall)
    {
        _isChoosePot |= mustCall;
        if (mustCall && TableMode == kBattleModelType.kRealPvp)
            Operate(CueOpera.Away);
    }

    private void ShowUnlessHeldBack(bool isShown)
    {
        if (!IsHeldBack)
            showCue(isShown);
    }

    private void Bow(float power)
    {
        delayBow(power);
        if (!GMController.instance.isShowAILevel)
            return;

        Facade.Send(NoticeType.PVP_TEST_CUE_POWER, power);
        Facade.Send(NoticeType.PVP_TEST_CUE_ANGLE, _icue.GetCueRotate());
    }

    private void Thrust(float power)
    {
        Strike.PlaySound(power);
        _icue.bowAnimation(() => _looks.Show(false));
    }

    private void Hit(float power)
    {
        // The room's clock took the turn between the stroke and the cue's touch: the stroke never counted.
        if (TableMode == kBattleModelType.kRealPvp && !Match.isTurn2Player_1)
            return;
        if (Match.isFirstPole && TableMode == kBattleModelType.kRealPvp)
            power *= CueStroke.BreakFactor;
        else if (Match.isFirstPole)
            power += power * World.Random.Range(-BreakJitterPercent, BreakJitterPercent + 1) / 100;
        _icue.bow(power);
        CountStroke();
    }

    private void EndShot(Vector3? aim)
    {
        _ballMoving = false;
        _icue.setCuePos();
        allStop(aim ?? Vector3.Zero);
    }

    private void EndPocketCall()
    {
        _isChoosePot = false;
        allStop(Vector3.Zero);
    }

    private void Rearm(Vector3 target)
    {
        if (IsHeldBack || _ballMoving)
            return;

        _isUnlocked = !_isBallHeld && !UILayer.instance.isDisplayPanel(CueBag);

        // The turn may have passed already, and the shooter told its heading: the watcher's cue keeps it.
        if (GameController.instance.IsWatching && _heardAngle is { } heading)
            _icue.defineRotate(heading, force: true, rotateTime: 0);
        else
            _icue.chooseTarger(target);
        After(ReappearSeconds, Reappear);
    }

    private void Reappear()
    {
        changeCue(Match.isTurn2Player_1);

        var levelIsOver = TableMode == kBattleModelType.kPve && PVEController.instance.isGameOver;
        if (TableMode != kBattleModelType.kLuckyShot && !levelIsOver)
            showCue(!_isBallHeld);
    }
}
