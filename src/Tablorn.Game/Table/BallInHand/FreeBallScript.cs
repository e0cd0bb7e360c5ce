/*
 * Turns three sources of movement into placements of one cue ball: the local pointer, the
 * computer's slide and the other device's moves. Notices registered in OnCreate switch the free
 * mode; while it is on and pointer input is taken, Press and Drag move the ball through the
 * placer, and Release settles it. The held flag ties those three together, so a drag or release
 * without an accepted press does nothing.
 */
using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Tips;
using Tablorn.Game.Table.Balls;
using Tablorn.Game.Table.Controls;
using Tablorn.Game.Table.Setup;
using Tablorn.Game.Table.State;
using Tablorn.Physics;
using static Tablorn.Game.App.GlobalDef;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Table.BallInHand;

/// <summary>Ball in hand on a local table: the player drags the cue ball, and the computer slides it.</summary>
/// <param name="ballClickCheck">The object balls' tap targets, which are off while the cue ball is held.</param>
public sealed partial class FreeBallScript(Node ballClickCheck) : GameScript, IBallInHand
{
    /// <summary>The table's centre, under the node "Balls".</summary>
    private static readonly Vector2 CentreSpot = new(-2, 0);

    /// <summary>Behind the centre, on the table whose layouts hold a ball on the centre spot.</summary>
    private static readonly Vector2 BehindCentreSpot = new(-5, 0);

    private static Vector2 DefaultSpot =>
        GameController.instance.battleModelType == kBattleModelType.kPve
        && PVEController.instance.tableNumber == TableModel.CentreSpotTable
            ? BehindCentreSpot
            : CentreSpot;

    private BallScript _ballScript = null!;
    private CueBallPlacer _placer = null!;
    private bool _freeMode;
    private bool _isHeld;
    private bool _isCallingPocket;

    /// <summary>Whether the person at this device may move the ball now.</summary>
    public bool freeModeOpear => _freeMode && GameController.instance.TakesPointerInput;

    public void Press()
    {
        if (!freeModeOpear)
            return;

        var table = GameController.instance;
        // In a match the origin depends on whether a shot has been hit yet, zero hits counting as
        // the break; elsewhere it is the ball's own place at the press.
        _placer.Origin = table.IsMatch
            ? CueBallPlacer.MatchOrigin(GamePlayPointData.Current.allHitTimes == 0)
            : Node.WorldPosition;
        _placer.SlidesAlongWalls = table.battleModelType == kBattleModelType.kPvp;
        _placer.RestartsAtCushions = table.battleModelType == kBattleModelType.kPve;
        _isHeld = true;
        ballClickCheck.Active = false;
        CueControls.ShowCue(false);
        UILayer.instance.removePanel(TipsPanelScript.PanelName);
        FreeBallMove.Announce(Node.WorldPosition, FreeBallMove.First);
        Tell(Picked);
    }

    public void Drag(Vector3 pointer)
    {
        // Losing the free mode or the pointer input in mid-drag puts the ball down here, and the
        // cleared flag then ends the call.
        if (!freeModeOpear)
            Release();
        if (!_isHeld)
            return;

        _placer.MoveToward(pointer);
        FreeBallMove.Announce(Node.WorldPosition, _placer.IsOnAnotherBall ? FreeBallMove.Wrong : FreeBallMove.Clear);
        Tell(Moved, onlyNow: true);
    }

    public void Release()
    {
        if (!_isHeld)
            return;

        _isHeld = false;
        // The placer must settle the ball before Tell, which sends the position and may then shift
        // the ball to the wire's units; the position sent at the end is read after both.
        _placer.checkCross();
        Tell(LetGo);
        ballClickCheck.Active = true;
        FreeBallMove.AnnounceEnd();
        if (!_isCallingPocket)
        {
            CueControls.ShowCue(true);
            Facade.Send(NoticeType.CUE_DRAW_LINE);
        }

        if (GMController.instance.isShowAILevel)
            Facade.Send(NoticeType.PVP_TEST_WHITE_BALL_POS, Node.WorldPosition);
    }

    /// <summary>Brings the ball into play on a spot under the node "Balls", or on the nearest free one.</summary>
    public void setPostion(Vector2 spot)
    {
        _placer.PutOn(spot);
        Facade.Send(NoticeType.CUE_SET_POS);
    }

    protected override void OnCreate()
    {
        _ballScript = Node.GetComponent<BallScript>();
        _placer = new CueBallPlacer(_ballScript);
        Listen(TableNotices.PVP_FREEBALL, SwitchInMatch);
        Listen(TableNotices.PVE_FREEBALL, SwitchInLayout);
        Listen(TableNotices.PVP_AI_FREEBALL, place => PlaceForOpponent(place.Spot, place.IsFinal));
        // While this flag is set, Release leaves the cue hidden. A notice of false does not clear
        // it; only the choice of a pocket does.
        Listen<bool>(NoticeType.PVP_SHOW_POT, isShown => _isCallingPocket |= isShown);
        Listen(NoticeType.PVP_CHOOSE_POT, () => _isCallingPocket = false);
        ListenToOtherDevice();
    }

    private void SwitchInMatch(CueBallInHand hand)
    {
        // A slide still under way would carry the ball off the spot that Switch may put it on, so
        // it is stopped first.
        if (Match.IsHumanOnTurn)
            AbandonSlide();
        if (!Match.isGameOver)
            Switch(hand.IsInHand, hand.Respot);
    }

    private void SwitchInLayout(CueBallInHand hand)
    {
        // Without a respot only the flag changes: the ball stays where it is and no notice goes
        // out.
        _freeMode = hand.IsInHand;
        if (hand.Respot)
            Switch(_freeMode, respot: true);
    }

    /// <summary>
    /// Turning the mode off only clears the flag and asks for the aim line; a respot counts only
    /// with the ball in hand.
    /// </summary>
    private void Switch(bool isInHand, bool respot)
    {
        _freeMode = isInHand;
        if (isInHand)
        {
            _ballScript.Body.Constraints = Constraints.OnBed;
            if (respot)
                setPostion(DefaultSpot);
            Facade.Send(NoticeType.CUE_EFFECT_ROTATE);
        }

        Facade.Send(NoticeType.CUE_DRAW_LINE);
    }
}
