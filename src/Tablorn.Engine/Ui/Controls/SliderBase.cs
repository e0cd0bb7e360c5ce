using Tablorn.Engine.Input;

namespace Tablorn.Engine.Ui.Controls;

/// <summary>The behaviour of a slider, without a look. Its value rises to the right, across the room inside its padding.</summary>
public class SliderBase : Widget, IPressHandler, IDragHandler
{
    private float _value;

    public float Min { get; set; }
    public float Max { get; set; } = 1;

    /// <summary>Called with the new value, whether the player or a script changed it.</summary>
    public Action<float>? Changed { get; set; }

    public float Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetSilently(value);
            if (_value != before)
                Changed?.Invoke(_value);
        }
    }

    /// <summary>The value as a share of its range.</summary>
    public float Fraction => Max > Min ? Math.Clamp((_value - Min) / (Max - Min), 0, 1) : 0;

    /// <summary>Sets the value without calling <see cref="Changed"/>.</summary>
    public void SetSilently(float value)
    {
        _value = Math.Max(Min, Math.Min(value, Max));
        OnValueChanged();
    }

    void IPressHandler.OnPress(PointerEvent pointer) => Follow(pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => Follow(pointer);

    protected virtual void OnValueChanged() { }

    private void Follow(PointerEvent pointer)
    {
        var length = InnerSize.X;
        if (length <= 0)
            return;

        var lowEnd = Bounds.Left + Padding.Left;
        Value = float.Lerp(Min, Max, (ToLocal(pointer.Position).X - lowEnd) / length);
    }
}
