using System.Numerics;

namespace Tablorn.Engine.Input;

/// <summary>Takes the player's input from the host, and plays it to the world at the start of the next frame.</summary>
public sealed class InputQueue
{
    private readonly Queue<Entry> _entries = [];
    private readonly Mouse _mouse = Mouse.Current;
    private readonly Keyboard _keyboard = Keyboard.Current;
    private readonly PointerRouter _router = new(World.Current);

    public InputQueue() => World.Current.Join(FramePhase.Input, Play);

    private enum Kind
    {
        Move,
        Press,
        Release,
        Wheel,
        Key,
        Text,
    }

    public void MovePointer(Vector2 pixel) => _entries.Enqueue(new(Kind.Move, Pixel: pixel));

    public void Press() => _entries.Enqueue(new(Kind.Press));

    public void Release() => _entries.Enqueue(new(Kind.Release));

    /// <param name="notches">Positive away from the player.</param>
    public void Scroll(float notches) => _entries.Enqueue(new(Kind.Wheel, Notches: notches));

    public void PressKey(Key key) => _entries.Enqueue(new(Kind.Key, Key: key));

    public void Type(string text) => _entries.Enqueue(new(Kind.Text, Text: text));

    private void Play()
    {
        (_mouse.WasPressed, _mouse.WasReleased) = (false, false);
        _keyboard.BeginFrame();

        // A frame ends at a change of the button, so that a script which polls sees even the quickest tap, in its place.
        while (!_mouse.WasPressed && !_mouse.WasReleased && _entries.TryDequeue(out var entry))
            Play(entry);
        _router.UpdateHover();
    }

    private void Play(Entry entry)
    {
        switch (entry.Kind)
        {
            case Kind.Move:
                _mouse.Pixel = entry.Pixel;
                _router.Move();
                break;
            case Kind.Press when !_mouse.IsHeld:
                (_mouse.IsHeld, _mouse.WasPressed) = (true, true);
                _router.Press();
                break;
            case Kind.Release when _mouse.IsHeld:
                (_mouse.IsHeld, _mouse.WasReleased) = (false, true);
                _router.Release();
                break;
            case Kind.Wheel:
                _router.Scroll(entry.Notches);
                break;
            case Kind.Key:
                _keyboard.Press(entry.Key);
                break;
            case Kind.Text:
                _keyboard.Type(entry.Text);
                break;
        }
    }

    private readonly record struct Entry(
        Kind Kind,
        Vector2 Pixel = default,
        float Notches = 0,
        Key Key = default,
        string Text = ""
    );
}
