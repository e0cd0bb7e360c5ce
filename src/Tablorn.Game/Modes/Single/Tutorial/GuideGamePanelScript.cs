using Tablorn.Engine.Input;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Texts;
using Tablorn.Game.Table;
using Tablorn.Game.Table.BallInHand;
using Tablorn.Game.Table.Balls;
using Tablorn.Game.Table.Controls;
using Tablorn.Game.Table.Cues;
using Tablorn.Game.Table.State;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Single.Tutorial;

/// <summary>The screen over the tutorial table: it shows how to aim and shoot, and takes back a shot that pots the cue ball.</summary>
public sealed partial class GuideGamePanelScript : BaseLayer
{
    /// <summary>The name of the panel's node, by which other screens know where the player came from.</summary>
    public const string NodeName = PanelNames.GUIDE_GAME;

    public const string PanelName = $"NewPlayer/{NodeName}";

    /// <summary>The foul in a row that brings the offer to skip.</summary>
    private const int _conditionTimes = 3;
    private const int FoulTipSeconds = 2;
    private const float HideGuideSeconds = .1f;

    private const double FirstBallDegrees = 180;
    private const float SweepDegrees = 20;
    private const float SweepSeconds = 1;

    /// <summary>How far behind the cue ball the hand holds the cue, in the table's units.</summary>
    private const float GripDistance = 3;

    private Tween? _demonstration;
    private int _fouledTimes;

    private static GuidController Lesson => GuidController.instance;

    private static IEnumerable<BallScript> AllObjectBalls =>
        GameController.instance.allBallScripts.Values.Where(ball => !ball.IsCueBall);

    protected override void OnCreate()
    {
        Listen(NoticeType.GUIDE_ROTATE_ANI, Demonstrate);
        Listen(NoticeType.GUIDE_VAILD_HIT, () => _fouledTimes = 0);
        Listen(NoticeType.GUIDE_ALL_POTTED, () => NewPlayerCore.instance.end(isSkipped: false));
        Listen<bool>(NoticeType.GUIDE_POWER_ANI, ShowPowerGuide);
        Listen<Action>(NoticeType.GUIDE_SET_LAST, resetBalls);
        Listen(NoticeType.CUE_BOW, OnStroke);
    }

    protected override void OnStart()
    {
        ShowBalances();
        UILayer.instance.addPanel(TutorialDialogScript.PanelName);
    }

    protected override void OnUpdate()
    {
        if (_demonstration is not null && Mouse.Current.WasPressed)
            HandOverCue();
    }

    /// <summary>The way back out of a lesson asks first, for a lesson left is a lesson lost.</summary>
    public override void backBtn() =>
        Overlays.Confirm(
            isLeaving =>
            {
                if (isLeaving)
                    Skip();
            },
            I18N.getText("guide_pass_title"),
            I18N.getText("guide_leave")
        );

    private static void Skip() => NewPlayerCore.instance.end(isSkipped: true);

    private void ShowBalances()
    {
        var user = Saves.GetUserInfo();
        (_coinsText.Text, _cashText.Text) = (Amounts.Full(user.coins), Amounts.Full(user.cash));
    }

    /// <summary>Sweeps the cue to and fro across the first ball, with the hand on its butt.</summary>
    private void Demonstrate()
    {
        Facade.Send(NoticeType.CUE_CHANGE_STYLE, true);
        Facade.Send(NoticeType.CUE_SET_POS);
        Facade.Send(NoticeType.CUE_SHOWHIDE, true);
        Facade.Send(TableNotices.CUE_OPERA, CueOpera.Held);
        _aniObj2.Active = true;
        Sweep(0);
        _demonstration = World.Tweens.Progress(Node, SweepSeconds, Sweep).Looped(yoyo: true);
    }

    private void Sweep(float progress)
    {
        var degrees = SweepDegrees * (progress - .5f);
        Facade.Send(TableNotices.CUE_ROTATE_ANGLE_FORCE, new CueJump(FirstBallDegrees + degrees));

        var (sin, cos) = float.SinCos(float.DegreesToRadians(degrees));
        if (GameController.instance.CueBall is { } ball)
            _rotateHand.Offset = Camera.Main.WorldToCanvas(
                ball.Node.WorldPosition - GripDistance * new Vector3(cos, sin, 0)
            );
    }

    private void HandOverCue()
    {
        _demonstration?.Kill();
        _demonstration = null;
        _aniObj2.Active = false;
        Lesson.isHasMovePos = true;
        Facade.Send(TableNotices.CUE_ROTATE_ANGLE_FORCE, new CueJump(FirstBallDegrees, HandsOverCue: true));
    }

    /// <summary>Shows how to shoot while the line ends on a ball, and otherwise marks the ball to aim at.</summary>
    private void ShowPowerGuide(bool isOnBall)
    {
        (_aniObj1.Active, _targetGuide.Active) = (isOnBall, !isOnBall);
        if (GameController.instance.ObjectBalls.MinBy(ball => ball.ballInfo.id) is { } next)
            _ballLabelObj.Offset = Camera.Main.WorldToCanvas(next.Node.WorldPosition);
    }

    private void OnStroke(float power)
    {
        if (power <= 0)
            return;

        Lesson.shotCount++;
        After(HideGuideSeconds, () => _aniObj1.Active = false);
        foreach (var ball in AllObjectBalls)
            ball.setResetPos();
    }

    /// <param name="resume">Gives the player the cue ball in hand, and the cue.</param>
    private void resetBalls(Action resume)
    {
        if (++_fouledTimes < _conditionTimes)
        {
            TakeShotBack(resume);
            return;
        }

        Overlays.Confirm(
            isSkipped =>
            {
                if (isSkipped)
                    Skip();
                else
                    TakeShotBack(resume);
            },
            I18N.getText("guide_pass_title"),
            I18N.getText("guide_pass")
        );
        CueControls.ShowCue(false);
        CueControls.ShowControls(false);
        Facade.Send(TableNotices.PVP_FREEBALL, new CueBallInHand(false));
    }

    private void TakeShotBack(Action resume)
    {
        foreach (var ball in AllObjectBalls)
            ball.resetPos();

        // Whatever the shot potted is back on the table, and counts no longer.
        Lesson.allBools.AddRange([
            .. GameController.instance.ObjectBalls.Select(ball => ball.Node).Except(Lesson.allBools),
        ]);
        Lesson.potedCount = Lesson.maxPotedCount - GameController.instance.ObjectBalls.Count();
        Facade.Send(NoticeType.CUE_SET_POS);
        resume();
        _pbts.showBottomTips(FoulTipSeconds, [I18N.getText("guide_foul")], 0);
    }
}
