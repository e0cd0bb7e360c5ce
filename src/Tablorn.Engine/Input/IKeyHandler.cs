namespace Tablorn.Engine.Input;

/// <summary>A node that can hold the <see cref="Keyboard.Focus"/>.</summary>
public interface IKeyHandler
{
    void OnFocus(bool hasFocus);

    void OnKey(Key key);

    void OnText(string text);
}
