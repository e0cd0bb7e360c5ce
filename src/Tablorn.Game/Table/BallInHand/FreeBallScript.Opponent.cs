using Tablorn.Game.App.Messaging;
using Tablorn.Game.Table.Controls;
using Tablorn.Game.Table.State;
using Tablorn.Physics;

namespace Tablorn.Game.Table.BallInHand;

// The computer's ball in hand, which slides over the table while the other balls are held still.
public sealed partial class FreeBallScript
{
    private const float OpponentWaitSeconds = 1;
    private const float OpponentSlideSeconds = 1.2f;

    private IDisposable? _comingSlide;
    private Tween? _slide;

    private static void ConstrainAll(Constraints constraints)
    {
        foreach (var body in GameController.instance.ballsRigidbodies.Values)
            body.Constraints = constraints;
    }

    private static void SetDown()
    {
        ConstrainAll(Constraints.OnBed);
        FreeBallMove.AnnounceEnd();
    }

    /// <param name="isFinal">The computer will shoot from there, so its cue comes back.</param>
    private void PlaceForOpponent(Vector3 target, bool isFinal)
    {
        Facade.Send(NoticeType.CUE_EFFECT_ROTATE);
        _comingSlide = After(OpponentWaitSeconds, () => Slide(target, isFinal));
    }

    private void Slide(Vector3 target, bool isFinal)
    {
        ConstrainAll(Constraints.Frozen);
        CueControls.ShowCue(false);
        _slide = Node.TweenWorldPosition(TableSpace.OnBed(target.AsVector2()), OpponentSlideSeconds)
            .Eased(Ease.OutQuad)
            .OnUpdate(() => FreeBallMove.Announce(Node.WorldPosition, FreeBallMove.OpponentMove))
            .OnComplete(() => EndSlide(isFinal));
    }

    private void EndSlide(bool isFinal)
    {
        SetDown();
        if (isFinal)
            CueControls.ShowCue(true);
        Facade.Send(NoticeType.PVP_AI_SHOT_AFTER_FREEBALL);
    }

    /// <summary>The computer's time has run out: the ball stays where it has got to, clear of the others.</summary>
    private void AbandonSlide()
    {
        _comingSlide?.Dispose();
        if (_slide is not { IsPlaying: true })
            return;

        _slide.Kill();
        _placer.Origin = CueBallPlacer.MatchOrigin(isBreak: false);
        _placer.checkCross();
        SetDown();
    }
}
