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
    private readonly Queue<BottomTipsData> _queue = [];

    public enum BottomTipsType
    {
        Normal,
        Warning,
    }

    protected override void OnCreate() => Listen<string, BottomTipsType>(NoticeType.BOTTOM_TIPS, Enqueue);

    private void Enqueue(string text, BottomTipsType type)
    {
        _queue.Enqueue(new BottomTipsData(text, type));
        if (_queue.Count == 1)
            Show(_queue.Peek());
    }

    private void Show(BottomTipsData tip)
    {
        var (box, label) = tip.type == BottomTipsType.Warning ? (_warningBox, _warningText) : (_normalBox, _normalText);
        label.Text = tip.text;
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

    private sealed record BottomTipsData(string text, BottomTipsType type);
}
