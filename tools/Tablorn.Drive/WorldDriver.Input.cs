using System.Numerics;
using Tablorn.Engine.Input;

namespace Tablorn.Drive;

// The driver's hands. They go through the same queue as a real mouse and keyboard, at about a person's pace.
public abstract partial class WorldDriver
{
    private const int ClickFrames = 3;
    private const int DragFrames = 18;

    private InputQueue Input => World.Get<InputQueue>();

    public void Tap(Target target)
    {
        PointerDown(Screen.Locate(target) ?? throw Failure($"{target} is not visible."));
        Step(ClickFrames);
        PointerUp();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = DragFrames)
    {
        PointerDown(from);
        for (var frame = 1; frame <= frames; frame++)
            MovePointer(Vector2.Lerp(from, to, (float)frame / frames));
        PointerUp();
    }

    public void MovePointer(Vector2 pixel) => Send(input => input.MovePointer(pixel));

    public void PointerDown(Vector2 pixel)
    {
        MovePointer(pixel);
        Send(input => input.Press());
    }

    public void PointerUp() => Send(input => input.Release());

    public void Scroll(float notches) => Send(input => input.Scroll(notches));

    public void Press(Key key) => Send(input => input.PressKey(key));

    public void Type(string text) => Send(input => input.Type(text));

    private void Send(Action<InputQueue> act)
    {
        World.MakeCurrent();
        act(Input);
        Step();
    }
}
