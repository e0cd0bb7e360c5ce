using Tablorn.Game.App.Messaging;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Table.Cues.Looks;
using Tablorn.Game.Table.State;
using static Tablorn.Game.App.GlobalDef;
using static Tablorn.Game.App.Shortcuts;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Table.Cues;

/// <summary>
/// The input of a local table's cue. The pointer, the controls, the computer opponent and the tutorial all drive the cue
/// through its notifications.
/// </summary>
public sealed partial class CueJoystick : GameScript
{
    private const float ScriptedTurnSeconds = 2;

    private readonly CueScript _icue = new();
    private CueRig _rig = null!;
    private CueLooks _looks = null!;
    private Vector3 _watchedBall;

    /// <summary>Nothing has taken the cue from the pointer: no dialog, no power drag and no scripted turn.</summary>
    private bool _isUnlocked;

    /// <summary>From the start of a stroke until the balls have stopped. Nothing may move or show the cue meanwhile.</summary>
    private bool _ballMoving;

    private bool _isChoosePot;

    /// <summary>A quick hand can pick the cue ball up before the cue is back; the cue then waits for the drop.</summary>
    private bool _isBallHeld;

    /// <summary>Whether the pointer can turn the cue now.</summary>
    public bool TakesAim =>
        _isUnlocked && !_ballMoving && Match.IsHumanOnTurn && !GameController.instance.getIsGameOver();

    /// <summary>The pocket chooser and the end of the game keep the cue as it is.</summary>
    private bool IsHeldBack => _isChoosePot || Match.isGameOver;

    /// <summary>The table's cue object, which rests until <see cref="init"/>.</summary>
    public static CueRig Build(out CueJoystick joystick) => new CueRig().With(joystick = new CueJoystick()).Hidden();

    /// <param name="loaded">Called when the players' cues have been loaded.</param>
    public void init(Node whiteBall, Action? loaded)
    {
        _rig = (CueRig)Node;
        _rig.GetOrAttach<BallTableClick>();
        _rig.Active = _isUnlocked = true;
        _icue.init(_rig, whiteBall);
        ListenToAim();
        ListenToTurn();

        var facesComputer = TableMode == kBattleModelType.kPvp;
        _looks = new CueLooks(_rig.Stick);
        _looks.Load(
            facesComputer ? [CueIdOf(isPlayer1: true), CueIdOf(isPlayer1: false)] : [CueIdOf(isPlayer1: true)],
            loaded
        );
        changeCue(Match.isTurn2Player_1);
    }

    /// <summary>Gives the stick the look of the player's cue, or of the opponent's.</summary>
    public void changeCue(bool isPlayer1) => _looks.Wear(CueIdOf(isPlayer1));

    public void showCue(bool isShown)
    {
        if (_ballMoving)
            return;

        _looks.Show(isShown);
        _icue.cueShowOrHide(isShown);
        _icue.cueLineShowOrHide(isShown);
        _icue.drawLine();
    }

    public void chooseTarger(Vector3? targetPointer)
    {
        if (targetPointer is not { } point || _ballMoving)
            return;
        _icue.chooseTarger(point);
        TellAim(atOnce: true);
    }

    protected override void OnUpdate()
    {
        if (!TakesAim)
            return;
        _icue.updateCue();
        TellAim(atOnce: false);
    }

    protected override void OnLateUpdate()
    {
        var ball = _rig.Ball.WorldPosition;
        if (ball != _watchedBall && !_ballMoving)
            _icue.setCuePos();
        _watchedBall = ball;
    }

    private static int CueIdOf(bool isPlayer1) => (isPlayer1 ? Saves.GetUseCue() : Saves.GetAIUseCue()).cue_id;

    private void ListenToAim()
    {
        ListenBetweenShots(NoticeType.CUE_DRAW_LINE, _icue.drawLine);
        ListenBetweenShots(NoticeType.CUE_SET_POS, Readdress);
        ListenBetweenShots(TableNotices.CUE_PULL, pull => Pull(pull.IsForward, pull.Percent));
        ListenBetweenShots(NoticeType.CUE_ROTATE_ANGLE, degrees => Turn(degrees, isJump: false, ScriptedTurnSeconds));
        ListenBetweenShots(
            TableNotices.CUE_ROTATE_ANGLE_FORCE,
            jump => Turn(jump.Degrees, isJump: true, ScriptedTurnSeconds, jump.HandsOverCue)
        );
        ListenBetweenShots(
            TableNotices.CUE_ROTATE_ANGLE_WITHIN_TIME,
            turn => Turn(turn.Degrees, isJump: false, turn.Seconds)
        );
        Listen(NoticeType.CUE_CHOOSE_TARGET, chooseTarger);
        Listen<float>(NoticeType.CUE_NUDGE, Nudge);
        Listen<float>(NoticeType.CUE_CHANGE_COEFFICIENT, _icue.changeCoefficient);
        Listen<Vector3>(NoticeType.CUE_CHANGE_HIT_POINT, _icue.setTrickShotAdd);
        Listen<bool>(NoticeType.CUE_CHANGE_STYLE, changeCue);
        ListenToOtherDevice();
    }

    // The rule check reads the aimed ball, so the aim must stand as it was struck until the shot is over.
    private void ListenBetweenShots(Notice notice, Action handler) =>
        Listen(
            notice,
            () =>
            {
                if (!_ballMoving)
                    handler();
            }
        );

    private void ListenBetweenShots<TBody>(Notice<TBody> notice, Action<TBody> handler) =>
        Listen(
            notice,
            body =>
            {
                if (!_ballMoving)
                    handler(body);
            }
        );

    private void Readdress()
    {
        _icue.setCuePos();
        _icue.drawLine();
    }

    private void Pull(bool isForward, float percent)
    {
        _isUnlocked = false;
        _icue.setCueDrag(isForward, percent);
    }

    /// <param name="settlesCue">Whether the turn also settles who has the cue: a jump hands it to the pointer.</param>
    private void Turn(double degrees, bool isJump, float seconds, bool settlesCue = false)
    {
        if (settlesCue)
            _isUnlocked = isJump;
        _icue.defineRotate(degrees, isJump, seconds);
    }

    private void Nudge(float degrees)
    {
        if (TakesAim)
            _icue.defineRotate(_icue.GetCueRotate() + degrees, force: true, rotateTime: 0);
    }
}
