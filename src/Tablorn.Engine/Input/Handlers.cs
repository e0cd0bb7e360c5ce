namespace Tablorn.Engine.Input;

/// <summary>
/// A node, or a running component on it, that takes pointer events. Each kind of event goes to the nearest node, from
/// the one under the pointer upwards, that has a handler of that kind.
/// </summary>
public interface IPointerHandler;

public interface IPressHandler : IPointerHandler
{
    void OnPress(PointerEvent pointer);

    /// <summary>The button came up, wherever the pointer is, or an ancestor took the press over as a drag.</summary>
    void OnRelease(PointerEvent pointer) { }
}

public interface IClickHandler : IPointerHandler
{
    /// <summary>The button went down and came up on the node, with no drag in between.</summary>
    void OnClick(PointerEvent pointer);
}

public interface IHoverHandler : IPointerHandler
{
    void OnHover(bool isOver);
}

public interface IDragHandler : IPointerHandler
{
    /// <summary>Whether to take a drag that has started this way, or leave it to an ancestor.</summary>
    bool WantsDrag(PointerEvent pointer) => true;

    void OnDragBegin(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer) { }
}

public interface IWheelHandler : IPointerHandler
{
    /// <param name="notches">Positive away from the player, which scrolls back towards the start.</param>
    void OnWheel(float notches);
}

/// <summary>A node that can hold the <see cref="Keyboard.Focus"/>.</summary>
public interface IKeyHandler
{
    void OnFocus(bool hasFocus);

    void OnKey(Key key);

    void OnText(string text);
}
