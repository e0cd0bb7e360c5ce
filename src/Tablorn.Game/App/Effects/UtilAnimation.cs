using Tablorn.Game.App.Utilities;

namespace Tablorn.Game.App.Effects;

/// <summary>Movements that several screens share.</summary>
public sealed class UtilAnimation
{
    private const float FadeSeconds = 1;

    public static UtilAnimation instance => World.Current.Get<UtilAnimation>();

    /// <summary>Moves a banner in real time, fades it out over the move's last second, and calls back.</summary>
    public void playUIMoveAndHide(Node rect, float duration, Vector2 position, Action? callback, Ease ease)
    {
        rect.KillTweens();
        rect.TweenPosition(new Vector3(position, 0), duration).Eased(ease).Unscaled();

        // The fade is not the banner's own tween, so a later move leaves it running.
        rect.World.Tweens.To(null, () => rect.Alpha, alpha => rect.Alpha = alpha, 0, FadeSeconds, float.Lerp)
            .Delayed(duration - FadeSeconds)
            .Unscaled()
            .OnComplete(() => callback?.Invoke());
    }

    /// <summary>Slides a node along x at a constant speed. It ends at y = 0.</summary>
    public void DOLocalMoveX(Node target, float endValue, float duration, bool unScaleTime, Action? onComplete) =>
        target.GetOrAttach<MyLocalMove>().move(target, new Vector3(endValue, 0, 0), duration, unScaleTime, onComplete);

    /// <summary>Sends coins flying between two points, counted from the centre of <paramref name="root"/>.</summary>
    public void playCoinsCollect(Node root, Vector3 start, Vector3 end, Action? complete) =>
        root
            .World.Templates.Instantiate(CoinsEffectScript.TemplatePath, root)
            .GetComponent<CoinsEffectScript>()
            .action(start, end, complete);

    /// <summary>Sends coins flying, and meanwhile counts a value up, reporting what is left and what is counted.</summary>
    public void playCoinsCollect(
        Node root,
        Vector3 start,
        Vector3 end,
        long targetValue,
        Action<long, long> progress
    ) => playCoinsCollect(root, start, end, targetValue, null, progress);

    /// <inheritdoc cref="playCoinsCollect(Node, Vector3, Vector3, long, Action{long, long})"/>
    public void playCoinsCollect(
        Node root,
        Vector3 start,
        Vector3 end,
        long targetValue,
        Action? complete,
        Action<long, long> progress
    )
    {
        playCoinsCollect(root, start, end, complete);
        MonoBehaviorFactory.getInstance<NumberChangeScript>().action(targetValue, progress, root);
    }
}
