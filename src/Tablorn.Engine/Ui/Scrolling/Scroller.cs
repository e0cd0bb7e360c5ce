using Tablorn.Engine.Animation;
using Tablorn.Engine.Input;
using Tablorn.Engine.Time;
using Tablorn.Engine.Ui.Layout;

namespace Tablorn.Engine.Ui.Scrolling;

/// <summary>
/// What all scrolling widgets share: an offset that follows a drag, resists past its ends, coasts when let go and
/// glides to a target. It keeps moving while game time is stopped.
/// </summary>
public abstract class Scroller(Axis axis) : Widget, IDragHandler, IWheelHandler
{
    private const float Friction = 0.94f;
    private const float OverscrollFriction = 0.5f;
    private const float OverscrollResistance = 0.35f;
    private const float RestingSpeed = 20;
    private const float SpeedSmoothing = 0.4f;
    private const float SpringSeconds = 0.3f;
    private const float WheelStep = 90;

    private float _offset;
    private float _lastOffset;
    private float _speed;
    private Glide? _glide;

    public Axis Axis => axis;
    public bool IsDragging { get; private set; }

    /// <summary>How far the content has moved, leftwards or upwards, from its start. Setting it stops all motion.</summary>
    public float ScrollOffset
    {
        get => _offset;
        set => (_offset, _speed, _glide) = (value, 0, null);
    }

    /// <summary>The offset at the end of the content.</summary>
    public abstract float MaxOffset { get; }

    /// <summary>Where a glide will end, or else the present offset.</summary>
    protected float TargetOffset => _glide?.To ?? _offset;

    private float Overscroll => _offset - Math.Clamp(_offset, 0, MaxOffset);

    public void ScrollToOffset(float offset, float seconds = SpringSeconds)
    {
        ScrollOffset = seconds > 0 ? _offset : offset;
        if (seconds > 0)
            _glide = new Glide(_offset, offset, seconds, Elapsed: 0);
    }

    bool IDragHandler.WantsDrag(PointerEvent pointer) => MaxOffset > 0 && pointer.Travel.RunsAlong(axis);

    void IDragHandler.OnDragBegin(PointerEvent pointer) => (IsDragging, ScrollOffset) = (true, _offset);

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        var moved = ToLocal(pointer.Position) - ToLocal(pointer.Position - pointer.Delta);
        _offset -= moved.Forwards(axis) * (Overscroll == 0 ? 1 : OverscrollResistance);
    }

    void IDragHandler.OnDragEnd(PointerEvent pointer)
    {
        IsDragging = false;
        OnLetGo(_speed);
    }

    void IWheelHandler.OnWheel(float notches)
    {
        if (!IsDragging)
            OnWheel(notches);
    }

    /// <param name="speed">How fast the offset was changing, per second. Unless a glide begins, it coasts on.</param>
    protected virtual void OnLetGo(float speed) { }

    protected virtual void OnWheel(float notches) =>
        ScrollToOffset(Math.Clamp(TargetOffset - notches * WheelStep, 0, MaxOffset));

    protected internal override void OnFrame()
    {
        if (IsDragging)
            _speed = float.Lerp(_speed, (_offset - _lastOffset) / Clock.FrameSeconds, SpeedSmoothing);
        else if (_glide is { } glide)
            Follow(glide with { Elapsed = glide.Elapsed + Clock.FrameSeconds });
        else
            Coast();

        _lastOffset = _offset;
    }

    private void Follow(Glide glide)
    {
        var isOver = glide.Elapsed >= glide.Seconds;
        _offset = isOver ? glide.To : float.Lerp(glide.From, glide.To, Ease.OutCubic.At(glide.Elapsed / glide.Seconds));
        _glide = isOver ? null : glide;
    }

    private void Coast()
    {
        if (Math.Abs(_speed) > RestingSpeed)
        {
            _offset += _speed * Clock.FrameSeconds;
            _speed *= Overscroll == 0 ? Friction : OverscrollFriction;
        }
        else if (Overscroll != 0)
        {
            ScrollToOffset(Math.Clamp(_offset, 0, MaxOffset));
        }
    }

    private readonly record struct Glide(float From, float To, float Seconds, float Elapsed);
}
