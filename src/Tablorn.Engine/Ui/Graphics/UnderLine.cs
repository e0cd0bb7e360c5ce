using SkiaSharp;
using Tablorn.Engine.Input;
using Tablorn.Engine.Rendering;
using Tablorn.Engine.Rendering.Text;

namespace Tablorn.Engine.Ui.Graphics;

/// <summary>
/// A text that reads as a link: each of its lines is underlined in the text's colour, and a click runs
/// <see cref="ClickEvent"/>. While it is pressed, the underlines fade.
/// </summary>
public sealed class UnderLine(TextStyle style, string text = "") : Label(style, text), IPressHandler, IClickHandler
{
    private const float PressedAlpha = 0.7f;

    /// <summary>What a click does; nothing while it is unset.</summary>
    public Action? ClickEvent { get; set; }

    public bool IsPressed { get; private set; }

    /// <summary>
    /// How thick the line under a text of a size is: a tenth of the size less two pixels, and never less than one,
    /// since a size from 10 to 29 would otherwise have none.
    /// </summary>
    public static int LineHeight(float fontSize) => Math.Max(1, (int)fontSize / 10 - 2);

    protected override void DrawOverlay(Painter painter)
    {
        var color = IsPressed ? Color.WithAlpha(Color.A * PressedAlpha) : Color;
        var height = LineHeight(FontSize);
        var (lines, corner) = DrawnLines;
        for (var i = 0; i < lines.Count; i++)
        {
            var (left, top) = (corner.X + lines[i].Left, corner.Y + lines[i].Baseline + MathF.Max(1, FontSize / 10));
            painter.Fill(new SKRect(left, top, left + lines[i].Width, top + height), color);
        }
    }

    void IPressHandler.OnPress(PointerEvent pointer) => IsPressed = true;

    void IPressHandler.OnRelease(PointerEvent pointer) => IsPressed = false;

    void IClickHandler.OnClick(PointerEvent pointer) => ClickEvent?.Invoke();
}
