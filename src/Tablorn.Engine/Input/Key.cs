namespace Tablorn.Engine.Input;

/// <summary>The keys that mean something other than text.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    F10,
    F11,
    F12,
    R,
    S,
    T,
}
