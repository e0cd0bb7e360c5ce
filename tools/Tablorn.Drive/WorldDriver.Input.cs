using System.Numerics;
using Tablorn.Engine.Input;

namespace Tablorn.Drive;

// The driver's hands. They go through the same queue as a real mouse and keyboard, at about a person's pace.
public abstract partial class WorldDriver
{
    private const int ClickFrames = 3;
    private const int DragFrames = 18;

    private InputQueue Input => World.Get<InputQueue>();

    /// <summary>Clicks a target as soon as it takes input, as a player waits for a button before pressing it.</summary>
    public void Tap(Target target) => Click(UntilTakesInput(target));

    /// <summary>
    /// Clicks where a target is seen, at once, whether or not it takes input: the way to show that a covered or
    /// switched-off button does not answer, or that a second tap on a closing dialog is lost.
    /// </summary>
    public void Poke(Target target) => Click(Screen.Locate(target) ?? throw Failure($"{target} is not visible."));

    /// <summary>
    /// Waits until a tap on the target would reach it: until it is visible, nothing covers it and its button is not
    /// switched off. Fails with the target's name and the reason if that takes longer than the time given.
    /// </summary>
    /// <returns>The pixel to tap.</returns>
    public Vector2 UntilTakesInput(Target target, double seconds = DefaultPatience)
    {
        for (var left = FramesIn(seconds); ; left--)
        {
            if (Screen.TapPoint(target, out var reason) is { } pixel)
                return pixel;
            if (left <= 0)
                throw Failure($"Waited {seconds:0.##} s for {target} to take input, but {reason}.");
            Step();
        }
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

    private void Click(Vector2 pixel)
    {
        PointerDown(pixel);
        Step(ClickFrames);
        PointerUp();
    }

    private void Send(Action<InputQueue> act)
    {
        World.MakeCurrent();
        act(Input);
        Step();
    }
}
