using System.Numerics;
using SkiaSharp;
using Tablorn.Engine.Input;
using Tablorn.Engine.Rendering;
using Tablorn.Engine.Rendering.Text;
using Tablorn.Engine.Ui;
using Tablorn.Engine.Ui.Layout;

namespace Tablorn.Engine.Tests.Fixtures;

/// <summary>A world with a way to show widgets, use them and look at them.</summary>
public abstract class WidgetTest : WorldTest
{
    protected static TextStyle Body { get; } = new();

    protected InputQueue Input => World.Get<InputQueue>();

    protected static Widget Block(float width, float height) => new() { Size = new(width, height) };

    /// <summary>Puts a widget in the window's top left corner, so that its pixels are easy to reckon.</summary>
    protected T Show<T>(T widget)
        where T : Widget
    {
        widget.Anchor = Anchor.TopLeft;
        World.Scene.Spawn(widget);
        Step(2);
        return widget;
    }

    protected void Tap(float x, float y)
    {
        Input.MovePointer(new(x, y));
        Input.Press();
        Input.Release();
        Step(2);
    }

    protected void Drag(SKPoint from, SKPoint to, int frames = 10, int holdFrames = 0)
    {
        Input.MovePointer(from);
        Input.Press();
        Step();
        for (var i = 1; i <= frames; i++)
        {
            Input.MovePointer(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }
        Step(holdFrames);
        Input.Release();
        Step();
    }

    protected SKBitmap Capture() => SKBitmap.Decode(World.Get<Renderer>().CapturePng());
}
