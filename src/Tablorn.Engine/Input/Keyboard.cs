using Tablorn.Engine.Scenes;

namespace Tablorn.Engine.Input;

/// <summary>The keys of this frame, and who is being typed to.</summary>
public sealed class Keyboard
{
    private readonly HashSet<Key> _pressed = [];

    public static Keyboard Current => World.Current.Get<Keyboard>();

    /// <summary>The node that takes all keys and text; it is an <see cref="IKeyHandler"/>.</summary>
    public Node? Focus
    {
        get;
        set
        {
            if (field == value)
                return;
            var previous = field;
            field = value;
            if (previous is IKeyHandler leaving && !previous.IsDestroyed)
                leaving.OnFocus(false);
            (value as IKeyHandler)?.OnFocus(true);
        }
    }

    /// <summary>Whether a key went down in this frame while nothing had the focus.</summary>
    public bool WasPressed(Key key) => _pressed.Contains(key);

    internal void BeginFrame()
    {
        _pressed.Clear();
        if (Focus is { IsActiveInScene: false })
            Focus = null;
    }

    internal void Press(Key key)
    {
        if (Focus is IKeyHandler handler)
            handler.OnKey(key);
        else
            _pressed.Add(key);
    }

    internal void Type(string text) => (Focus as IKeyHandler)?.OnText(text);
}
