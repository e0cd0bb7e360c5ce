/*
 * Turns notices about the cue ball in hand into pictures. Gaining the ball starts a short delay,
 * after which ShowHand puts the hint beside the ball, while a drag, a cue pull or a synced ball
 * position cancels it through HideHand. During a drag, Move places the rings and picks which of
 * them show by the move's type.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Tips;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Table.BallInHand;

/// <summary>The pictures of ball in hand: a hint that the ball can be moved, who holds it, and that it cannot go there.</summary>
public sealed partial class FreeBallHandPanelScript : GameScript
{
    private const float HintDelaySeconds = 0.3f;
    private const float HeldAlpha = 0.58f;
    private const float FadeInSeconds = 0.5f;
    private const float FadeOutSeconds = 0.2f;

    private static readonly Vector3 HandOffset = new(0.2f, -0.05f, 0);

    /// <summary>
    /// Null until WHITE_BALL_TRAN brings the ball's node; until then ShowHand shows nothing.
    /// </summary>
    private Node? _whiteBall;
    private IDisposable? _comingHint;

    protected override void OnCreate()
    {
        Listen<Node>(NoticeType.WHITE_BALL_TRAN, ball => _whiteBall = ball);
        Listen(TableNotices.PVP_FREEBALL, hand => SwitchInMatch(hand.IsInHand));
        Listen<bool>(NoticeType.PVP_SYNC_FREE_BALL, SwitchInMatch);
        Listen(TableNotices.PVE_FREEBALL, hand => Switch(hand.IsInHand));
        Listen(TableNotices.PVP_FREEBALL_MOVE, Move);
        Listen(TableNotices.CUE_PULL, HideHand);
        Listen(TableNotices.PVP_SYNC_WHITEBALL_POS, HideHand);

        // The turn change that a time-out causes hands out the ball afresh, and that hint must still come.
        Listen(TableNotices.PVP_PLAYER_SWITCH, () => _hand.Active = false);
    }

    /// <summary>
    /// Takes x and y from the point but keeps the picture's own depth, so its drawing order does
    /// not change: a picture at z = -1 sent to (2, 3, 5) lands at (2, 3, -1).
    /// </summary>
    private static void PlaceOver(Node picture, Vector3 point) =>
        picture.WorldPosition = point with { Z = picture.WorldPosition.Z };

    private void SwitchInMatch(bool isInHand)
    {
        Switch(isInHand);
        if (!isInHand)
            UILayer.instance.removePanel(TipsPanelScript.PanelName);
    }

    /// <summary>
    /// Hides first in both cases, so a repeated notice restarts the delay and does not leave two
    /// hints pending.
    /// </summary>
    private void Switch(bool isInHand)
    {
        HideHand();
        _ballImg.Active = _ballOpponentImg.Active = false;
        if (isInHand)
            _comingHint = After(HintDelaySeconds, ShowHand);
    }

    private void ShowHand()
    {
        if (_whiteBall is null)
            return;

        // The turn is read when the delay ends, not when the ball was given, so the hint stays
        // hidden if a human is not on turn by then.
        _hand.Active = Match.IsHumanOnTurn;
        PlaceOver(_hand, _whiteBall.WorldPosition + HandOffset);
    }

    /// <summary>
    /// Cancels a hint still waiting as well as hiding a visible one; the PVP_PLAYER_SWITCH listener
    /// only hides, to keep the waiting one.
    /// </summary>
    private void HideHand()
    {
        _comingHint?.Dispose();
        _hand.Active = false;
    }

    private void Move(BallMove move)
    {
        if (!move.IsHeld)
        {
            // The ring stays active until its fade has finished, whereas the other two vanish at
            // once.
            Fade(0, FadeOutSeconds).OnComplete(() => _ballImg.Active = false);
            _ballOpponentImg.Active = _wrong.Active = false;
            return;
        }

        HideHand();
        PlaceOver(_ballImgTran, move.Position);
        _wrong.Active = move.Type == FreeBallMove.Wrong;
        _ballOpponentImg.Active = move.Type == FreeBallMove.OpponentMove;
        // Only the First move starts the fade-in. Later moves leave _ballImg as it is, and it
        // travels with its parent.
        if (move.Type != FreeBallMove.First)
            return;

        _ballImg.Active = true;
        Fade(HeldAlpha, FadeInSeconds);
    }

    /// <summary>
    /// Stops the running fade first, so letting go within the 0.5 seconds of fading in does not
    /// leave two tweens writing the same alpha.
    /// </summary>
    private Tween Fade(float alpha, float seconds)
    {
        _ballImg.KillTweens();
        return _ballImg.TweenAlpha(alpha, seconds);
    }
}
