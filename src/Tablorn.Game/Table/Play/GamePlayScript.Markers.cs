/*
 * Hangs a bonus marker on the pocket of the easiest pot and plays out the bonus it earns.
 * PlaceMarker chooses the kind, showPotHeart or showPotHand clears the other one, and
 * MarkBestPocket tags the pocket and moves the marker there. The kind is held twice, on the pocket
 * in _currentEffectPot and in mCurPotShowType, and Hide clears both. A bonus ends in playPotHeart
 * or handBallMove, which hide the marker and then run the caller's callback. CreateMarkers has to
 * run first, since it builds the nodes and listens for the record and undo notices.
 */
using Tablorn.Game.Ai.Hints;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Texts;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Table.Balls;
using Tablorn.Game.Table.Pockets;
using Tablorn.Game.Table.State;
using static Tablorn.Game.App.GlobalDef;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Table.Play;

// A level's bonus markers: after a streak of three, a pocket carries a heart or a hand, and a pot into it earns a cue
// (or half a minute) or has the hand carry off another ball.
public sealed partial class GamePlayScript
{
    private const float MarkerNudgeSeconds = 0.5f;
    private const float HeartFlightSeconds = 1;
    private const float HandSeconds = 1;
    private const float CarryOffX = 10;
    private const int MarkerShown = 1;
    private const int MarkerEarned = 2;

    private static readonly Vector2 MarkerSize = new(0.62f, 0.58f);

    /// <summary>
    /// Null until CreateMarkers has run, like the hand and its catch below, so no marker may be
    /// shown or hidden before that.
    /// </summary>
    private Sprite _heart = null!;
    private Node _hand = null!;
    private HandCatch _handCatch = null!;
    /// <summary>
    /// The pocket marked last. It stays set after the marker is hidden; the tag on the pocket tells
    /// whether it still counts.
    /// </summary>
    private PotScript? _currentEffectPot;
    /// <summary>
    /// Read as "a heart is due next": it starts true, so the first marker is a heart, and
    /// PlaceMarker flips it for each marker after that.
    /// </summary>
    private bool _lastEffectPotIsHeart = true;
    private kPotShowType mCurPotShowType;
    /// <summary>
    /// The kind shown at the latest PVE_RECORD_CURRENT_DATA. The pocket is not kept, so an undo
    /// chooses one afresh.
    /// </summary>
    private kPotShowType mLastPotShowType;

    /// <summary>Where an earned heart flies: beside the level screen's cue counter.</summary>
    public Vector3 uiHeartVector3 { get; set; } = new(-5.2f, 3.9f, 0);

    /// <summary>The marker that a stroke would earn, as the table shows it now.</summary>
    public kPotShowType ShownMarker => mCurPotShowType;

    private void CreateMarkers(bool isTimed)
    {
        _heart = Node.Add(
            new Sprite(isTimed ? TableArt.TimeHeart : TableArt.Heart) { Name = "Heart", Size = MarkerSize }
        );
        _handCatch = new HandCatch(MarkerSize);
        _hand = Node.Add(new Node("Hand") { Components = [_handCatch] });
        _heart.Active = false;
        Listen(NoticeType.PVE_HANDHEART, NudgeEarnedMarker);
        Listen(NoticeType.PVE_RECORD_CURRENT_DATA, () => mLastPotShowType = mCurPotShowType);
        Listen(NoticeType.PVE_UNDO_LAST_STEP, _ => RestoreMarker());
    }

    public void showPotHeart()
    {
        // The hand goes first, because Hide clears the tag through _currentEffectPot, which
        // MarkBestPocket is about to point at another pocket.
        hidePotHand();
        if (!MarkBestPocket(kPotShowType.kHeart, _heart))
            return;

        var timed = Level.IsCountDown;
        // Timed levels and cue-counting levels keep separate flags, so a player gets the
        // first-time tip once for each kind of heart.
        var first = timed ? Saves.IsFirstShowTimeProp() : Saves.IsFirstShowCueProp();
        if (!first)
            return;
        Facade.Send(
            NoticeType.PVE_SHOW_BOTTOM_TIPS,
            I18N.getText(timed ? "pve_tip_heart_time_first" : "pve_tip_heart_cues_first")
        );
        if (timed)
            Saves.SetFirstShowTimeProp(false);
        else
            Saves.SetFirstShowCueProp(false);
    }

    public void showPotHand()
    {
        hidePotHeart();
        if (!MarkBestPocket(kPotShowType.kHand, _hand))
            return;

        // Reached only when a pocket was found, so the catch does not start for a hand that has no
        // place.
        _handCatch.toCatch();
        if (!Saves.IsFirstShowHandProp())
            return;
        Facade.Send(NoticeType.PVE_SHOW_BOTTOM_TIPS, I18N.getText("pve_tip_hand_first"));
        Saves.SetFirstShowHandProp(false);
    }

    public void hidePotHeart() => Hide(_heart, kPotShowType.kHeart);

    public void hidePotHand() => Hide(_hand, kPotShowType.kHand);

    /// <summary>Flies the heart to the cue counter, then calls back; at once when no heart is shown.</summary>
    public void playPotHeart(Action callback)
    {
        if (!_heart.Active)
        {
            callback();
            return;
        }

        var from = _heart.WorldPosition;
        // Keeps the heart's own depth, so the flight runs in one plane whatever Z the counter's
        // position has.
        var to = uiHeartVector3 with { Z = from.Z };
        World
            .Tweens.Progress(_heart, HeartFlightSeconds, share => _heart.WorldPosition = HeartPath(from, to, share))
            .Eased(Ease.InSine)
            .Unscaled()
            .OnComplete(() =>
            {
                // Hidden before the callback, so that a marker placed by the callback is not wiped
                // out afterwards.
                Hide(_heart, kPotShowType.kHeart);
                callback();
            });
    }

    /// <summary>Has the hand carry another ball off the table, which then counts as potted, and calls back.</summary>
    public void handBallMove(Action callback)
    {
        // The first entry is passed over, so the cue ball has to stay at the front of allBools.
        // With the cue ball and two others listed, the pick is between those two.
        var objectBalls = Level.allBools.Skip(1).ToList();
        if (objectBalls.Count == 0)
        {
            Hide(_hand, kPotShowType.kHand);
            callback();
            return;
        }

        var ball = World.Random.Pick(objectBalls).GetComponent<BallScript>();
        // The ball leaves the physics, the level's list and the controller before the hand sets
        // off, so it cannot knock other balls or be chosen again on its way.
        ball.Node.GetComponent<Collider>().Enabled = false;
        Level.allBools.Remove(ball.Node);
        GameController.instance.Unregister(ball);
        ball.Body.IsKinematic = true;

        // Takes the ball's X and Y but the hand's depth, so the hand keeps its layer while it
        // flies.
        var reach = ball.Node.WorldPosition with { Z = _hand.WorldPosition.Z };
        _hand
            .TweenWorldPosition(reach, HandSeconds)
            .Unscaled()
            .OnComplete(() =>
            {
                _handCatch.catchEnd();
                // The nearer side is taken by the sign of X: a ball at -2 leaves to -10, and one
                // at 0 or 3 to 10. Ball and hand travel for the same time to the same X and Y,
                // each at its own depth, and so stay together.
                var away = new Vector3(reach.X < 0 ? -CarryOffX : CarryOffX, 0, reach.Z);
                ball.Node.TweenWorldPosition(away with { Z = ball.Node.WorldPosition.Z }, HandSeconds).Unscaled();
                _hand
                    .TweenWorldPosition(away, HandSeconds)
                    .Unscaled()
                    .OnComplete(() =>
                    {
                        // The ball counts as potted only now that it is off the table. The count
                        // goes up before the notice, so whoever answers it reads the new number,
                        // and the callback comes last, with the marker already gone.
                        ball.force2Pot();
                        Level.potedCount++;
                        Facade.Send(NoticeType.UI_UPDATE_PVE_BALLS);
                        Hide(_hand, kPotShowType.kHand);
                        callback();
                    });
            });
    }

    /// <summary>After a streak step: the third ball and on marks a pocket, a heart and a hand in turn.</summary>
    private void PlaceMarker()
    {
        if (Level.continuousCount <= 2 || Level.potedCount >= Level.maxPotedCount)
            return;

        // With one ball left to pot a heart is shown even if a hand is due, since potting that
        // ball leaves none for a hand to carry off. The flag flips all the same.
        var heartIsDue = _lastEffectPotIsHeart || Level.maxPotedCount - Level.potedCount == 1;
        _lastEffectPotIsHeart = !_lastEffectPotIsHeart;
        if (heartIsDue)
            showPotHeart();
        else
            showPotHand();
        ServicePointRequest.instance.PVE_Reward(MarkerShown, Level.LevelId);
    }

    /// <summary>
    /// Tags the pocket of the best route and puts the marker on it. Without pockets, or with fewer
    /// than two balls (the cue ball and one to pot), it returns false and changes nothing.
    /// </summary>
    private bool MarkBestPocket(kPotShowType kind, Node marker)
    {
        var pockets = GameController.instance.potList;
        if (pockets.Count == 0 || Level.allBools.Count < 2)
            return false;

        // The spread hands over a copy, so the search cannot alter the level's own list.
        var route = FindBallRouterUtil.getTheBestBallAndRoute([.. Level.allBools], pockets);
        _currentEffectPot = route.potTransForm.GetComponent<PotScript>();
        _currentEffectPot.potShowType = kind;
        mCurPotShowType = kind;
        var at = route.potTransForm.WorldPosition;
        marker.WorldPosition = new(at.X, at.Y, 0);
        marker.Active = true;
        return true;
    }

    /// <summary>
    /// Clears the pocket's tag and the current kind only where they match the given kind, so hiding
    /// the hand while a heart is shown leaves the heart's state alone.
    /// </summary>
    private void Hide(Node marker, kPotShowType kind)
    {
        marker.KillTweens();
        marker.Active = false;
        if (_currentEffectPot?.potShowType == kind)
            _currentEffectPot.potShowType = kPotShowType.kNull;
        if (mCurPotShowType == kind)
            mCurPotShowType = kPotShowType.kNull;
    }

    /// <summary>
    /// Hides both markers and shows the recorded kind again, on the pocket that suits the balls as
    /// they lie at that moment. A recorded kNull leaves both hidden.
    /// </summary>
    private void RestoreMarker()
    {
        var kept = mLastPotShowType;
        hidePotHand();
        hidePotHeart();
        if (kept == kPotShowType.kHeart)
            showPotHeart();
        else if (kept == kPotShowType.kHand)
            showPotHand();
    }

    /// <summary>A marker that has been earned gives a little start toward the table, before its bonus plays.</summary>
    private void NudgeEarnedMarker(kPotShowType kind)
    {
        ServicePointRequest.instance.PVE_Reward(MarkerEarned, Level.LevelId);
        var marker = kind == kPotShowType.kHand ? _hand : (Node)_heart;
        var at = marker.WorldPosition;
        // The step leads away from the zero lines: a hand at Y -2 goes to -2.5, and a heart at (3,
        // 2) to (3.4, 1.9).
        var nudge =
            kind == kPotShowType.kHand
                ? new Vector3(0, at.Y < 0 ? -0.5f : 0.5f, 0)
                : new Vector3(at.X <= 0 ? -0.4f : 0.4f, -0.1f, 0);
        marker.TweenWorldPosition(at + nudge, MarkerNudgeSeconds).Unscaled();
    }

    /// <summary>The heart's way to the counter: curved out over the nearer end of the table.</summary>
    private static Vector3 HeartPath(Vector3 from, Vector3 to, float share)
    {
        // The bend depends on the starting pocket. With the counter at (-5.2, 3.9), a heart from
        // (4, -2) is drawn toward (-0.4, -4), and one from (-4, 2) toward (-5.5, 2.95). From the
        // lower left two control points lead it round the outside.
        var (x, y, z) = (from.X, from.Y, from.Z);
        if (x > 0)
            return Quadratic(from, new((to.X + x) / 3, y - 2, z), to, share);
        if (y >= 0)
            return Quadratic(from, new(x - 1.5f, (to.Y + y) * 0.5f, z), to, share);
        return Cubic(from, new(x - 2.2f, (to.Y + y) / 3, z), new(to.X + 0.5f, (to.Y + y) * 0.75f, z), to, share);
    }

    /// <summary>
    /// A Bézier curve by repeated interpolation: t 0 gives a, t 1 gives c, and b only pulls the
    /// line toward itself.
    /// </summary>
    private static Vector3 Quadratic(Vector3 a, Vector3 b, Vector3 c, float t) =>
        Vector3.Lerp(Vector3.Lerp(a, b, t), Vector3.Lerp(b, c, t), t);

    /// <summary>
    /// Blends two quadratic curves that share b and c, so it starts at a and ends at d.
    /// </summary>
    private static Vector3 Cubic(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t) =>
        Vector3.Lerp(Quadratic(a, b, c, t), Quadratic(b, c, d, t), t);
}
