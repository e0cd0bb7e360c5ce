namespace Tablorn.Engine.Input;

/// <summary>Follows the button from its press on the node to its release.</summary>
public interface IPressHandler : IPointerHandler
{
    void OnPress(PointerEvent pointer);

    /// <summary>The button came up, wherever the pointer is, or an ancestor took the press over as a drag.</summary>
    void OnRelease(PointerEvent pointer) { }
}
