using System.Numerics;
using Tablorn.Engine.Rendering;

namespace Tablorn.Engine.Input;

/// <summary>The pointer and its primary button as they stand in this frame, for scripts that poll.</summary>
public sealed class Mouse
{
    private readonly Viewport _viewport = Viewport.Current;

    public static Mouse Current => World.Current.Get<Mouse>();

    /// <summary>The place in the window, from the top left. It lies outside until the pointer first moves.</summary>
    public Vector2 Pixel { get; internal set; } = -Vector2.One;

    /// <summary>The place on the canvas.</summary>
    public Vector2 Position => _viewport.ToCanvas(Pixel);

    public bool WasPressed { get; internal set; }
    public bool IsHeld { get; internal set; }
    public bool WasReleased { get; internal set; }

    /// <summary>Whether a widget stops the pointer where it is now.</summary>
    public bool IsOverUi { get; internal set; }

    /// <summary>Whether the latest press landed on a widget.</summary>
    public bool PressBeganOverUi { get; internal set; }
}
