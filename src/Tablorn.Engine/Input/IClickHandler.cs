namespace Tablorn.Engine.Input;

/// <summary>Answers clicks.</summary>
public interface IClickHandler : IPointerHandler
{
    /// <summary>The button went down and came up on the node, with no drag in between.</summary>
    void OnClick(PointerEvent pointer);
}
