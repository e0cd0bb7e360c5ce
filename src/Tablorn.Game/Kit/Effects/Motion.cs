namespace Tablorn.Game.Kit.Effects;

/// <summary>The interface's common motions. They run on unscaled time, so a fast or paused table does not touch them.</summary>
public static class Motion
{
    public const float PressSeconds = .07f;
    public const float ReleaseSeconds = .14f;
    public const float HoverSeconds = .12f;
    public const float OpenSeconds = .24f;
    public const float CloseSeconds = .14f;
    public const float FadeSeconds = .22f;
    public const float CarouselSeconds = .4f;
    public const float CountSeconds = .6f;

    private const float RiseDistance = 24;
    private const float RiseStagger = .04f;
    private const float PulseScale = 1.06f;
    private const float PulseSeconds = .7f;
    private const float StampScale = 2.2f;
    private const float StampSeconds = .26f;
    private const float ShakeSeconds = .4f;
    private const float ShakeDegrees = 4;
    private const int ShakeSwings = 6;

    /// <summary>Brings cards up into their places, one shortly after another.</summary>
    public static void Rise(params IEnumerable<Node> cards)
    {
        foreach (var (index, card) in cards.Index())
        {
            // A card that is still on its way would otherwise take its present height for its place.
            card.KillTweens(complete: true);
            var place = card.Y;
            card.Enter(OpenSeconds, Ease.OutCubic, t => (card.Y, card.Alpha) = (place - RiseDistance * (1 - t), t))
                .Delayed(index * RiseStagger);
        }
    }

    /// <summary>An animator that takes a pose from 0 to 1 again and again, for as long as its node shows.</summary>
    public static Animator Loop(float seconds, Action<float> pose, TimeMode mode = TimeMode.Unscaled) =>
        new(new AnimatorState(nameof(Loop), seconds, pose) { Loops = true }) { EntryState = nameof(Loop), Mode = mode };

    /// <summary>How far a moment is through one stretch of an animation, from 0 to 1.</summary>
    public static float Phase(float time, float start, float end) => Math.Clamp((time - start) / (end - start), 0, 1);

    /// <summary>The waypoints of a flight that bends toward <paramref name="control"/>, without its start.</summary>
    public static Vector3[] Curve(Vector3 start, Vector3 control, Vector3 end, int waypoints)
    {
        var points = new Vector3[waypoints];
        for (var step = 1; step <= waypoints; step++)
        {
            var t = (float)step / waypoints;
            points[step - 1] = Vector3.Lerp(Vector3.Lerp(start, control, t), Vector3.Lerp(control, end, t), t);
        }
        return points;
    }

    extension(Node node)
    {
        public Tween FadeIn(float delay = 0) =>
            node.Enter(FadeSeconds, Ease.OutQuad, t => node.Alpha = t).Delayed(delay);

        /// <summary>Grows from nothing to full size, with a little overshoot.</summary>
        public Tween Pop(float delay = 0) =>
            node.Enter(OpenSeconds, Ease.OutBack, t => node.Scale = new Vector3(t)).Delayed(delay);

        /// <summary>Comes down on its place from a larger size, like a rubber stamp.</summary>
        public Tween Stamp(float delay = 0) =>
            node.Enter(
                    StampSeconds,
                    Ease.InCubic,
                    t => (node.Scale, node.Alpha) = (new(float.Lerp(StampScale, 1, t)), t)
                )
                .Delayed(delay);

        /// <summary>Breathes until the tween is killed.</summary>
        public Tween Pulse() =>
            node.Enter(PulseSeconds, Ease.InOutSine, t => node.Scale = new Vector3(float.Lerp(1, PulseScale, t)))
                .Looped(yoyo: true);

        /// <summary>Rattles briefly, as a refusal.</summary>
        public Tween Shake() =>
            node.Enter(
                ShakeSeconds,
                Ease.Linear,
                t => node.Angle = float.SinPi(t * ShakeSwings) * ShakeDegrees * (1 - t)
            );

        /// <summary>Takes the first pose at once, so that nothing flashes before the first frame or during a delay.</summary>
        private Tween Enter(float seconds, Ease ease, Action<float> pose)
        {
            pose(0);
            return node.World.Tweens.Progress(node, seconds, pose).Eased(ease).Unscaled();
        }
    }
}
