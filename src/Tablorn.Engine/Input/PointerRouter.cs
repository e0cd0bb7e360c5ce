/*
 * Hit-tests the pointer, finds the nearest node upwards with a fitting handler, and sends the
 * event to that node and its enabled components. InputQueue calls Move, Press, Release and Scroll
 * as it plays the input, then UpdateHover once at the end of the frame's share. The node under a
 * press stays in _target until Release has sent its last event; Move and the pointer sends do
 * nothing without it. A press may turn into a drag on the way, which rules out a click.
 */
using System.Numerics;
using Tablorn.Engine.Rendering;
using Tablorn.Engine.Scenes;
using Tablorn.Engine.Ui;

namespace Tablorn.Engine.Input;

/// <summary>Turns the pointer's moves and presses into events for the widget, or else the stage object, under it.</summary>
internal sealed class PointerRouter(World world)
{
    /// <summary>How far, in canvas units, a press must move to become a drag.</summary>
    private const float DragThreshold = 6;

    private readonly Mouse _mouse = world.Get<Mouse>();
    private readonly WidgetTree _widgets = world.Get<WidgetTree>();
    private readonly Renderer _renderer = world.Get<Renderer>();

    private Node? _hovered;
    private Node? _target;
    /// <summary>
    /// Cleared once OnRelease is sent, so a press that a drag took over gets no second one at
    /// Release.
    /// </summary>
    private Node? _pressed;
    private Node? _dragged;
    private Vector2 _pressPosition;
    private Vector2 _dragPosition;

    public void UpdateHover()
    {
        // Runs during a drag too, because HitTest also refreshes Mouse.IsOverUi. The drag itself
        // makes the hovered node null, so the old one is told that the pointer left.
        var hit = HitTest();
        var hovered = _dragged is null ? Nearest<IHoverHandler>(hit) : null;
        if (hovered == _hovered)
            return;

        Send(_hovered, false, static (IHoverHandler handler, bool isOver) => handler.OnHover(isOver));
        Send(_hovered = hovered, true, static (IHoverHandler handler, bool isOver) => handler.OnHover(isOver));
    }

    public void Press()
    {
        _target = HitTest();
        // Must follow HitTest, which has just set IsOverUi for this place.
        _mouse.PressBeganOverUi = _mouse.IsOverUi;
        _pressPosition = _dragPosition = _mouse.Position;

        var keyboard = world.Get<Keyboard>();
        // A press outside the focused node, or on nothing, drops the focus. This comes before
        // OnPress, so a handler that takes the focus there keeps it.
        if (keyboard.Focus is { } focus && _target?.IsWithin(focus) != true)
            keyboard.Focus = null;

        _pressed = Nearest<IPressHandler>(_target);
        Send<IPressHandler>(_pressed, static (handler, pointer) => handler.OnPress(pointer));
    }

    public void Move()
    {
        if (_target is null)
            return;

        // With a press at (100, 100), a move to (104, 100) is too short, while (107, 100) travels
        // 7 units and asks for a drag. If no node wants it, _dragged stays null and the next move
        // asks again.
        if (_dragged is null && Vector2.Distance(_mouse.Position, _pressPosition) >= DragThreshold)
            BeginDrag(_target);
        // While the dragged node is inactive, _dragPosition stands still, so the next OnDrag
        // carries the whole movement since the last one.
        if (_dragged is not { IsActiveInScene: true })
            return;

        Send<IDragHandler>(_dragged, static (handler, pointer) => handler.OnDrag(pointer));
        _dragPosition = _mouse.Position;
    }

    public void Release()
    {
        // Decided before any handler runs, since OnRelease may change the tree. The press and the
        // release must lead to the same click handler's node, though they may hit different
        // children of it.
        var clicked = _dragged is null ? Nearest<IClickHandler>(_target) : null;
        var isClick = clicked is not null && clicked == Nearest<IClickHandler>(HitTest());

        EndPress();
        Send<IDragHandler>(_dragged, static (handler, pointer) => handler.OnDragEnd(pointer));
        if (isClick)
            Send<IClickHandler>(clicked, static (handler, pointer) => handler.OnClick(pointer));
        (_target, _dragged) = (null, null);
    }

    public void Scroll(float notches) =>
        Send(
            Nearest<IWheelHandler>(HitTest()),
            notches,
            static (IWheelHandler handler, float turn) => handler.OnWheel(turn)
        );

    /// <summary>
    /// Finds whether the node can take an event at all: running components are asked first, then
    /// the node itself.
    /// </summary>
    private static T? HandlerOn<T>(Node node)
        where T : class
    {
        for (var i = 0; i < node.Components.Count; i++)
            if (node.Components[i] is T handler and Component { IsRunning: true })
                return handler;
        return node as T;
    }

    private static Node? Nearest<T>(Node? node)
        where T : class
    {
        while (node is not null && HandlerOn<T>(node) is null)
            node = node.Parent;
        return node;
    }

    private Node? HitTest()
    {
        var widget = _widgets.HitTest(_mouse.Pixel);
        _mouse.IsOverUi = widget is not null;
        return widget ?? _renderer.Stage?.HitTest(_mouse.Pixel);
    }

    private void BeginDrag(Node target)
    {
        var node = target;
        // A node without a drag handler yields null, which counts as a refusal just as false does,
        // so the search climbs on.
        while (node is not null && HandlerOn<IDragHandler>(node)?.WantsDrag(EventFor(target)) != true)
            node = node.Parent;
        if (node is null)
            return;

        _dragged = node;
        // Only a pressed node below the dragged one loses its press here; the dragged node itself
        // keeps its own until Release.
        if (_pressed != node && _pressed?.IsWithin(node) == true)
            EndPress();
        Send<IDragHandler>(node, static (handler, pointer) => handler.OnDragBegin(pointer));
    }

    private void EndPress()
    {
        Send<IPressHandler>(_pressed, static (handler, pointer) => handler.OnRelease(pointer));
        _pressed = null;
    }

    private PointerEvent EventFor(Node target) =>
        new(_mouse.Position, _mouse.Position - _dragPosition, _pressPosition, _mouse.Pixel, target);

    private void Send<T>(Node? node, Action<T, PointerEvent> call)
        where T : class
    {
        if (_target is not null)
            Send(node, EventFor(_target), call);
    }

    /// <summary>Calls the node and its enabled components. A hidden node is told too, so that it never stays pressed.</summary>
    private void Send<T, TArgument>(Node? node, TArgument argument, Action<T, TArgument> call)
        where T : class
    {
        if (node is not { IsDestroyed: false })
            return;

        Call(node as T);
        // Count is read again on each turn, as a handler may add or remove components while the
        // loop runs.
        for (var i = 0; i < node.Components.Count; i++)
            if (node.Components[i].Enabled)
                Call(node.Components[i] as T);

        void Call(T? handler)
        {
            // The static lambda gets what it needs through the tuple, so no closure is allocated
            // for each call.
            if (handler is not null)
                world.Faults.Guard(
                    static sent => sent.call(sent.handler, sent.argument),
                    (call, handler, argument),
                    node
                );
        }
    }
}
