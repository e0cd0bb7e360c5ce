namespace Tablorn.Engine.Input;

/// <summary>Follows a press once it has moved far enough to be a drag.</summary>
public interface IDragHandler : IPointerHandler
{
    /// <summary>Whether to take a drag that has started this way, or leave it to an ancestor.</summary>
    bool WantsDrag(PointerEvent pointer) => true;

    void OnDragBegin(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer) { }
}
