using Tablorn.Engine.Input;
using Tablorn.Game.App;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Table.Cues;
using Tablorn.Game.Table.State;
using static Tablorn.Game.App.GlobalDef;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Table.Controls;

/// <summary>The power bar: the player draws its cue down, and lets go to shoot.</summary>
public sealed partial class CueShotPowerScript() : SideControl(exit: -Spacing.Margin), IPressHandler, IDragHandler
{
    /// <summary>The drag that gives full power, in canvas units.</summary>
    public const float maxDistance = 364;

    private const float NormalPower = GlobalConstant.CUE_MAX_POWER;
    private const float BreakPower = GlobalConstant.CUE_PVP_FIRST_POLE_MAX_POWER;

    /// <summary>The player is about to break.</summary>
    private bool _isFirstPole;

    /// <summary>A drag is live: it began on the player's turn, and that turn has not ended.</summary>
    private bool _isDown;

    /// <summary>The drag as a share of <see cref="maxDistance"/>, in whole hundredths. It can pass 1.</summary>
    private float lastPercent;

    /// <summary>The power of a full drag.</summary>
    public float MAX_POWER => _isFirstPole ? BreakPower : NormalPower;

    private static bool MayShoot =>
        GameController.instance.TakesPointerInput && !GameController.instance.getIsGameOver();

    public void OnPress(PointerEvent pointer)
    {
        if (!MayShoot)
            return;

        _isDown = true;
        Facade.Send(NoticeType.PVP_CUE_ROTATE_START);
        powerIndicatorGroup.Active = TableMode == kBattleModelType.kPvp;
        guideMountNode.Active = false;
        UnlockCue(false);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (_isDown)
            DrawTo(Math.Clamp(-pointer.Travel.Y, 0, Travel));
    }

    public void OnRelease(PointerEvent pointer)
    {
        if (_isDown && MayShoot && lastPercent > 0)
            Shoot(Math.Min(lastPercent, 1) * MAX_POWER);
        else
            CancelDrag();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Listen(NoticeType.PVP_IS_PLAYER_FIRST_POLE, () => _isFirstPole = Match.isTurn2Player_1);
        Listen(NoticeType.UI_CUE_POWER_RESET, CancelDrag);
        Listen<bool>(NoticeType.GUIDE_POWER_ANI, isShown => guideMountNode.Active = isShown && !_isDown);
        Rest();
    }

    // The nine-ball clock passes the turn without a word to the controls.
    protected override void OnUpdate()
    {
        if (!MayShoot)
            CancelDrag();
    }

    protected override void showOrHideCueDialog(bool isShown)
    {
        base.showOrHideCueDialog(isShown);
        if (isShown)
            return;

        guideMountNode.Active = false;
        CancelDrag();
    }

    protected override void OnNewTurn()
    {
        CancelDrag();
        base.OnNewTurn();
    }

    private static void UnlockCue(bool isUnlocked) => Facade.Send(TableNotices.CUE_OPERA, CueOpera.Shown(isUnlocked));

    private const int PullEveryFrames = 5;

    private void DrawTo(float distance)
    {
        var percent = MathF.Round(distance / maxDistance, 2);
        if (percent != lastPercent)
        {
            var step = new CuePull(percent > lastPercent, Math.Abs(percent - lastPercent));
            Facade.Send(TableNotices.CUE_PULL, step);

            // The other device's cue follows on every fifth frame only: the steps between are not sent.
            if (World.Clock.Frame % PullEveryFrames == 0 && !GameController.instance.IsWatching)
                GameController.instance.Link?.SendCuePull(step.Percent, step.IsForward);
        }
        lastPercent = percent;
        ShowDrag(distance);
    }

    private void Shoot(float power)
    {
        Rest();
        _isFirstPole = false;
        GamePlayPointData.Current.allHitTimes++;
        if (TableMode == kBattleModelType.kPvp && !Match.isPVPExercise)
            Match.CountStroke();
        if (TableMode == kBattleModelType.kPve)
        {
            PVEController.instance.shotCount++;
            Facade.Send(NoticeType.PVE_RECORD_CURRENT_DATA);
        }

        Facade.Send(NoticeType.CUE_BOW, power);
        CueControls.ShowControls(false);
    }

    private void CancelDrag()
    {
        if (!_isDown)
            return;

        DrawTo(0);
        Rest();
        UnlockCue(true);
    }

    private void Rest()
    {
        (_isDown, lastPercent) = (false, 0);
        powerIndicatorGroup.Active = false;
        ShowDrag(0);
    }
}
