/*
 * Edits one line of text by sending typing, keys, presses and assignments through Edit, which sets
 * the label, the placeholder's visibility and the caret together. OnFrame then slides the label
 * within its clipping window, and DrawOverlay paints the caret from the same offset. A press or
 * Focus takes the keyboard focus; Enter and Escape give it up.
 */
using System.Text;
using SkiaSharp;
using Tablorn.Engine.Input;
using Tablorn.Engine.Rendering;
using Tablorn.Engine.Rendering.Styles;
using Tablorn.Engine.Rendering.Text;
using Tablorn.Engine.Ui.Graphics;
using Tablorn.Engine.Ui.Layout;

namespace Tablorn.Engine.Ui.Controls;

/// <summary>A line of editable text with its caret and placeholder, but no background.</summary>
public class TextInputBase : Widget, IPressHandler, IKeyHandler
{
    private const float CaretWidth = 2;
    private const float CaretHeightShare = 1.1f;
    private const int BlinkFrames = 32;

    private readonly Label _label;
    private readonly Label _placeholder;
    private readonly Widget _window;
    /// <summary>
    /// A UTF-16 index from 0 to Text.Length; _caretX is the width of the text before it, without
    /// the label's slide.
    /// </summary>
    private int _caret;
    private float _caretX;
    private int _framesSinceEdit;

    public TextInputBase(TextStyle style, TextStyle placeholderStyle)
    {
        _label = new Label(style) { Floating = true, Anchor = Anchor.Left };
        _placeholder = new Label(placeholderStyle) { Floating = true, Anchor = Anchor.Left };
        _window = Add(
            new Widget
            {
                Stretch = Axes.Both,
                MinHeight = MathF.Ceiling(style.Size * style.LineHeight),
                Clip = Shape.Rectangle,
                Children = [_placeholder, _label],
            }
        );
    }

    public string Text
    {
        get => _label.Text;
        set => Edit(value, value.Length);
    }

    public string Placeholder
    {
        get => _placeholder.Text;
        set => _placeholder.Text = value;
    }

    /// <summary>The most characters that the player can type.</summary>
    public int MaxLength { get; set; } = 256;

    public Action<string>? Changed { get; set; }

    /// <summary>Called on the enter key.</summary>
    public Action<string>? Submitted { get; set; }

    /// <summary>Called on the escape key, which otherwise only lets go of the focus.</summary>
    public Action? Cancelled { get; set; }

    public bool IsFocused => Keyboard.Current.Focus == this;

    /// <summary>
    /// Steps over a surrogate pair whole: after a letter and a two-char emoji, caret 3 goes to 1,
    /// then to 0.
    /// </summary>
    private int PreviousStop =>
        _caret == 0 ? 0 : _caret - (char.IsLowSurrogate(Text[_caret - 1]) && _caret > 1 ? 2 : 1);
    private int NextStop => _caret == Text.Length ? _caret : _caret + (char.IsSurrogatePair(Text, _caret) ? 2 : 1);

    public void Focus() => Keyboard.Current.Focus = this;

    void IPressHandler.OnPress(PointerEvent pointer)
    {
        Focus();
        var x = _label.ToLocal(pointer.Position).X - _label.Bounds.Left;
        // The middle of a surrogate pair is no stop. The end is tested first, since Text has no
        // char there.
        var stops = Enumerable.Range(0, Text.Length + 1).Where(i => i == Text.Length || !char.IsLowSurrogate(Text[i]));
        Edit(Text, stops.MinBy(stop => Math.Abs(_label.Style.Measure(Text[..stop]) - x)));
    }

    void IKeyHandler.OnText(string text)
    {
        // Going rune by rune, a pair enters whole or not at all: at 255 of 256 an emoji is
        // dropped, yet a later letter still fits. Changed is called for each rune accepted.
        foreach (var rune in text.EnumerateRunes())
            if (!Rune.IsControl(rune) && Text.Length + rune.Utf16SequenceLength <= MaxLength)
                Edit(Text.Insert(_caret, rune.ToString()), _caret + rune.Utf16SequenceLength);
    }

    void IKeyHandler.OnKey(Key key)
    {
        if (key is Key.Enter or Key.Escape)
        {
            // Focus goes before the callback runs, so a callback can take it back.
            Keyboard.Current.Focus = null;
            if (key == Key.Enter)
                Submitted?.Invoke(Text);
            else
                Cancelled?.Invoke();
            return;
        }

        var (text, caret) = key switch
        {
            Key.Backspace => (Text[..PreviousStop] + Text[_caret..], PreviousStop),
            Key.Delete => (Text[.._caret] + Text[NextStop..], _caret),
            Key.Left => (Text, PreviousStop),
            Key.Right => (Text, NextStop),
            Key.Home => (Text, 0),
            Key.End => (Text, Text.Length),
            _ => (Text, _caret),
        };
        Edit(text, caret);
    }

    void IKeyHandler.OnFocus(bool hasFocus) => OnFocusChanged();

    protected virtual void OnFocusChanged() { }

    protected internal override void OnFrame()
    {
        _framesSinceEdit++;
        // The text slides just far enough to keep the caret in view.
        var room = Math.Max(0, _window.ActualSize.X - CaretWidth);
        // Keeps X + _caretX between 0 and room: with room 100 and _caretX 130, X moves from 0 to
        // -30. The next clamp leaves no gap at the right of long text, and returns text that fits
        // to 0.
        var slide = Math.Clamp(_label.X, -_caretX, room - _caretX);
        _label.X = Math.Clamp(slide, Math.Min(0, room - _label.ActualSize.X), 0);
    }

    protected override void DrawOverlay(Painter painter)
    {
        // Shown for frames 0 to 31, hidden for 32 to 63; each edit restarts the count, so a moving
        // caret stays visible.
        if (!IsFocused || _framesSinceEdit / BlinkFrames % 2 == 1)
            return;

        var height = _label.FontSize * CaretHeightShare;
        var middle = Bounds.Top + Padding.Top + InnerSize.Y / 2;
        painter.Fill(
            SKRect.Create(Bounds.Left + Padding.Left + _label.X + _caretX, middle - height / 2, CaretWidth, height),
            _label.Color
        );
    }

    /// <summary>
    /// The caret must lie within the new text. Changed comes last, when all state agrees, so its
    /// callback may set Text again; a mere caret move does not call it.
    /// </summary>
    private void Edit(string text, int caret)
    {
        var isNew = text != Text;
        _label.Text = text;
        _placeholder.Active = text.Length == 0;
        (_caret, _caretX, _framesSinceEdit) = (caret, _label.Style.Measure(text[..caret]), 0);
        if (isNew)
            Changed?.Invoke(text);
    }
}
