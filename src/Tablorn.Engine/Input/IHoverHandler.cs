namespace Tablorn.Engine.Input;

/// <summary>Is told when the pointer comes onto the node and when it leaves.</summary>
public interface IHoverHandler : IPointerHandler
{
    void OnHover(bool isOver);
}
