namespace Tablorn.Engine.Input;

/// <summary>Answers the wheel.</summary>
public interface IWheelHandler : IPointerHandler
{
    /// <param name="notches">Positive away from the player, which scrolls back towards the start.</param>
    void OnWheel(float notches);
}
