using Tablorn.Game.App;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Tips;
using Tablorn.Game.Backend.Saving;
using Tablorn.Game.Table.Controls;
using Tablorn.Game.Table.Shots;
using Tablorn.Game.Table.State;
using Tablorn.Protocol.Accounts;
using Tablorn.Protocol.Shop;
using Tablorn.Rules;
using Tablorn.Rules.Tables;
using static Tablorn.Game.App.GlobalDef;
using static Tablorn.Game.App.Shortcuts;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Table.Cues;

/// <summary>The cue of a local table: it gives the shared rig this table's rules, and the strength and spin of its strokes.</summary>
public sealed class CueScript : ICue
{
    private const float ImpulsePerPower = GlobalConstant.CUE_FORCE_COEFFICIENT;
    private const float ShotTimeScale = 2.5f;

    /// <summary>Only the shooter's device runs an online shot, so it may hurry it along more.</summary>
    private const float OnlineShotTimeScale = 3;

    /// <summary>The tip may go only half as far above or below the ball's centre as to its side.</summary>
    private const float VerticalSpinShare = 0.5f;

    private static readonly IReadOnlyList<Ease> _easeArray = Enum.GetValues<Ease>();

    private readonly AimDrag _drag = new();
    private CueRig _rig = null!;
    private Vector2 _trickShotAdd;

    /// <summary>The player has had the hint on ball in hand in an earlier game.</summary>
    private bool _isFreeballTips;

    private CueStick Stick => _rig.Stick;

    public void init(CueRig cueRoot, Node whiteBall)
    {
        _isFreeballTips = World.Current.Preferences.Has(PrefsConstants.KEY_FREEBALL_TIP);
        BaseProxy.Current.userModel = Saves.GetUserInfo();
        BaseProxy.Current.AIUserModel ??= new UserModel { cue = new CueModel() };
        _rig = cueRoot;
        _rig.Bind(whiteBall);
    }

    public void bowAnimation(Action? callback) => Stick.Thrust().OnComplete(() => callback?.Invoke());

    public void bow(float step)
    {
        DrawGuide();
        var strike = TableMode == kBattleModelType.kRealPvp ? OnlineStrike(step) : LocalStrike(step);
        var (impulse, point) = _rig.Hit(strike);
        AnalysisCore.instance.record(AnalysisConst.PVP_ONCE_BOW, impulse, point);
    }

    private Strike LocalStrike(float step)
    {
        var right = new Vector3(Stick.Direction.Y, -Stick.Direction.X, 0);
        var offset = right * _trickShotAdd.X - Vector3.UnitZ * _trickShotAdd.Y * VerticalSpinShare;
        return new Strike(step * ImpulsePerPower * ForceOfCue(), offset, ShotTimeScale);
    }

    /// <summary>
    /// Only the shooter's own device strikes online, so its own cue's force is the one that counts; the room works
    /// the same stroke out from what this device sent. The break's extra is in the power already.
    /// </summary>
    private Strike OnlineStrike(float step)
    {
        var force = BaseProxy.Current.userModel?.cue?.force ?? 0;
        var stroke = new CueStroke(Stick.Angle, _trickShotAdd, step, force, IsBreak: false);
        return new Strike(stroke.Strength, stroke.Offset, OnlineShotTimeScale);
    }

    public void drawLine()
    {
        DrawGuide();
        if (TableMode != kBattleModelType.kGuid || !GuidController.instance.isHasMovePos)
            return;

        // The tutorial offers the power bar only while the line ends on a ball.
        var isOnBall = _rig.Guide.Target is not null;
        CueControls.ShowControls(isOnBall);
        Facade.Send(NoticeType.GUIDE_POWER_ANI, isOnBall);
    }

    public void chooseTarger(Vector3 targetPointer)
    {
        setCuePos();
        Stick.PointAt(targetPointer);
        drawLine();
    }

    public void defineRotate(double angles, bool force, float rotateTime)
    {
        if (!force)
        {
            Stick.Swing(angles, rotateTime).Eased(World.Current.Random.Pick(_easeArray)).OnUpdate(drawLine);
            return;
        }

        Stick.KillTweens();
        Stick.TurnTo((float)angles);
        drawLine();
    }

    public void cueShowOrHide(bool isShow) => Stick.Active = isShow;

    public void cueLineShowOrHide(bool isShow) => _rig.Guide.Active = isShow;

    public void updateCue()
    {
        var step = _drag.rotate(_rig.Ball.WorldPosition);
        if (step == 0)
            return;

        if (!_isFreeballTips)
            UILayer.instance.removePanel(TipsPanelScript.PanelName);
        Stick.TurnTo(Stick.Angle + step);
        drawLine();
    }

    public void setCueDrag(bool isForward, float percent) => Stick.Pull += isForward ? percent : -percent;

    public void setCuePos() => _rig.AddressBall();

    public void setTrickShotAdd(Vector3 trick)
    {
        var limit = new Vector2(GameController.instance.ballRadius);
        _trickShotAdd = Vector2.Clamp(trick.AsVector2(), -limit, limit);
    }

    public void changeCoefficient(float value) => _drag.Coefficient = value;

    public float GetCueRotate() => Stick.Angle;

    private static bool IsLegalTarget(int ball) =>
        TableMode == kBattleModelType.kNineBallUnReal
            ? ball == NineBallPlayData.Current.playState.currentMinBallNumber
            : EightBallJudge.IsLegalTarget(ball, Match.Shooter);

    /// <summary>What the shooter's cue multiplies the power by. Only the local player's has a say.</summary>
    private static float ForceOfCue()
    {
        var multipliers = CueArrConstants.CUE_FORCE_VALUES;
        var force = BaseProxy.Current.userModel?.cue?.force ?? 0;
        return Match.isTurn2Player_1 ? multipliers[Math.Clamp(force, 0, multipliers.Count - 1)] : 1;
    }

    /// <summary>The line reaches as far as the shooter's cue lets it; online, as far as one's own cue does, on both turns.</summary>
    private void DrawGuide()
    {
        var isOwn = Match.isTurn2Player_1 || TableMode == kBattleModelType.kRealPvp;
        var cue = (isOwn ? BaseProxy.Current.userModel : BaseProxy.Current.AIUserModel)?.cue;
        _rig.DrawGuide(IsLegalTarget, CueRig.ExtensionOf(cue, isOwn));
    }
}
