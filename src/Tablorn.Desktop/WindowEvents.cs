/*
 * Drains SDL's event queue and turns each event into a call on the world's input queue or its
 * lifetime. Pump takes events in the order they came until none is left, and Handle picks the
 * call, with KeyOf translating keys. Events that match no case are dropped.
 */
using SDL;
using Tablorn.Desktop.Display;
using Tablorn.Engine;
using Tablorn.Engine.Input;
using static SDL.SDL3;

namespace Tablorn.Desktop;

/// <summary>Passes on to a world what the player does to its window.</summary>
internal sealed class WindowEvents(GameWindow window, World world)
{
    private readonly InputQueue _input = world.Get<InputQueue>();

    public unsafe void Pump()
    {
        SDL_Event next;
        // Each event is guarded on its own. The static lambda gets its state as a tuple, so no
        // closure is allocated per event.
        while (SDL_PollEvent(&next))
            world.Faults.Guard(static call => call.Self.Handle(call.Event), (Self: this, Event: next), "The window");
    }

    /// <summary>
    /// Held editing and arrow keys repeat, while Escape, the function keys and the letters count
    /// once per press: their repeats fall through to null, which Handle ignores.
    /// </summary>
    private static Key? KeyOf(SDL_KeyboardEvent stroke) =>
        stroke.key switch
        {
            SDL_Keycode.SDLK_ESCAPE when !stroke.repeat => Key.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_F10 when !stroke.repeat => Key.F10,
            SDL_Keycode.SDLK_F11 when !stroke.repeat => Key.F11,
            SDL_Keycode.SDLK_F12 when !stroke.repeat => Key.F12,
            SDL_Keycode.SDLK_R when !stroke.repeat => Key.R,
            SDL_Keycode.SDLK_S when !stroke.repeat => Key.S,
            SDL_Keycode.SDLK_T when !stroke.repeat => Key.T,
            _ => null,
        };

    private void Handle(SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                _input.MovePointer(window.ToPixels(next.motion.x, next.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // Press carries no position, so the pointer is moved to the click first.
                _input.MovePointer(window.ToPixels(next.button.x, next.button.y));
                _input.Press();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                _input.Release();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // Both wheel axes share one number: y = 1 gives 1, and x = 1 gives -1, so
                // scrolling right counts as scrolling down.
                _input.Scroll(next.wheel.y - next.wheel.x);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(next.key) is { } key:
                _input.PressKey(key);
                break;
            // Typed characters come separately from key strokes, so S can arrive both as Key.S and
            // as text.
            case SDL_EventType.SDL_EVENT_TEXT_INPUT when next.text.GetText() is { } text:
                _input.Type(text);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                world.Lifetime.ReportFocus(next.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_QUIT:
                // Events still queued behind this one are handled before Pump returns.
                world.Lifetime.RequestQuit();
                break;
        }
    }
}
