using Tablorn.Game.App.Messaging;

namespace Tablorn.Game.App.Tips;

/// <summary>Slides texts in at the foot of the screen, one after the other.</summary>
public sealed partial class BottomTipScript : GameScript
{
    /// <summary>The pause in which a box takes the size of its new text.</summary>
    private const float FitSeconds = 0.02f;
    private const float SlideSeconds = 1;
    private const float HoldSeconds = 1;

    /// <summary>The tips to show, the playing one first.</summary>
    private readonly Queue<BottomTip> _queue = [];

    public enum BottomTipsType
    {
        Normal,
        Warning,
    }

    protected override void OnCreate() => Listen(NoticeType.BOTTOM_TIPS, Enqueue);

    private void Enqueue(BottomTip tip)
    {
        _queue.Enqueue(tip);
        if (_queue.Count == 1)
            Show(_queue.Peek());
    }

    private void Show(BottomTip tip)
    {
        var (box, label) = tip.Type == BottomTipsType.Warning ? (_warningBox, _warningText) : (_normalBox, _normalText);
        label.Text = tip.Text;
        box.Active = true;
        box.TweenSequence()
            .Wait(FitSeconds)
            .Then(World.Tweens.Value(box, 0, 1, SlideSeconds, box.Pose).Eased(Ease.OutQuint))
            .Wait(HoldSeconds)
            .Then(World.Tweens.Value(box, 1, 0, SlideSeconds, box.Pose).Eased(Ease.InQuint))
            .OnComplete(() => ShowNextAfter(box));
    }

    private void ShowNextAfter(Widget finished)
    {
        finished.Active = false;
        _queue.Dequeue();
        if (_queue.TryPeek(out var next))
            Show(next);
    }
}

/// <summary>A line at the foot of a screen, and how it is shown.</summary>
public sealed record BottomTip(string Text, BottomTipScript.BottomTipsType Type);
