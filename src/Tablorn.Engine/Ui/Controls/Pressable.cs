using Tablorn.Engine.Input;

namespace Tablorn.Engine.Ui.Controls;

/// <summary>The behaviour of a button, without a look: on its own, an invisible area to click.</summary>
public class Pressable(string name = "") : Widget(name), IHoverHandler, IPressHandler, IClickHandler
{
    private bool _isPointedAt;
    private bool _isHeld;

    public Action? Clicked { get; set; }

    /// <summary>Off, the widget still stops the pointer but does not answer it.</summary>
    public bool Interactable
    {
        get;
        set => Change(ref field, value);
    } = true;

    public bool IsHovered => Interactable && _isPointedAt;
    public bool IsPressed => IsHovered && _isHeld;

    /// <summary>Does what a click does.</summary>
    public void Click()
    {
        if (Interactable)
            OnClicked();
    }

    void IHoverHandler.OnHover(bool isOver) => Change(ref _isPointedAt, isOver);

    void IPressHandler.OnPress(PointerEvent pointer) => Change(ref _isHeld, true);

    void IPressHandler.OnRelease(PointerEvent pointer) => Change(ref _isHeld, false);

    void IClickHandler.OnClick(PointerEvent pointer) => Click();

    protected virtual void OnClicked() => Clicked?.Invoke();

    /// <summary>Something that the look depends on has changed.</summary>
    protected virtual void OnStateChanged() { }

    private protected void Change(ref bool state, bool value)
    {
        if (state == value)
            return;
        state = value;
        OnStateChanged();
    }
}
