using System.Numerics;
using Tablorn.Engine.Scenes;

namespace Tablorn.Engine.Input;

/// <summary>The pointer at one moment, in canvas units.</summary>
/// <param name="Delta">Its movement since the last drag event.</param>
/// <param name="Pixel">Its place in the window, from the top left.</param>
/// <param name="Target">The node that the press landed on.</param>
public readonly record struct PointerEvent(
    Vector2 Position,
    Vector2 Delta,
    Vector2 PressPosition,
    Vector2 Pixel,
    Node Target
)
{
    /// <summary>Its movement since the press.</summary>
    public Vector2 Travel => Position - PressPosition;
}
