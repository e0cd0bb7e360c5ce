using Tablorn.Engine.Input;
using Tablorn.Game.App;
using Tablorn.Game.Table.State;

namespace Tablorn.Game.Table.Cues;

/// <summary>
/// Measures how far a drag turns the cue on each frame. The cue follows the pointer round the ball, and a slow hand
/// turns it far less for the same way than a quick one.
/// </summary>
public sealed class AimDrag
{
    /// <summary>The sensitivity of a drag across the table.</summary>
    public const float Coarse = GlobalConstant.CUE_DEFAULT_COEFFICIENT;

    /// <summary>The sensitivity while the aiming wheel is held.</summary>
    public const float Fine = GlobalConstant.CUE_EXACT_COEFFICIENT;

    /// <summary>The pointer's movement along an axis, for each unit of the table that it crosses.</summary>
    private const float AxisScale = 20;

    private const float GainPerUnit = 45;
    private const float LeastGain = 0.1125f;
    private const float MostGain = 6;

    private long _lastFrame = long.MinValue;
    private Vector2 _touchMousePos;

    /// <summary>Where the pointer last set out in its present direction.</summary>
    private Vector2 _firstTouchedPos;

    private Vector2 _lastDir;

    public float Coefficient { get; set; } = Coarse;

    /// <summary>This frame's turn, in degrees anticlockwise. Call it on every frame on which the player may aim.</summary>
    public float rotate(Vector3 cueBall)
    {
        var mouse = Mouse.Current;

        // Of all widgets, only the wheel lets a drag through to the cue.
        if (!mouse.IsHeld || (mouse.PressBeganOverUi && Coefficient != Fine))
            return 0;

        var pointer = GameController.instance.mainCamera.CanvasToWorld(mouse.Position).AsVector2();
        var frame = World.Current.Clock.Frame;
        if (mouse.WasPressed || frame != _lastFrame + 1)
            (_touchMousePos, _firstTouchedPos, _lastDir) = (pointer, pointer, Vector2.Zero);

        var movement = pointer - _touchMousePos;
        (_touchMousePos, _lastFrame) = (pointer, frame);
        return movement == Vector2.Zero ? 0 : StepFor(movement, pointer, cueBall.AsVector2());
    }

    private float StepFor(Vector2 movement, Vector2 pointer, Vector2 ball)
    {
        var isHorizontal = Math.Abs(movement.X) > Math.Abs(movement.Y);
        var along = isHorizontal ? movement.X : movement.Y;
        checkDirection((isHorizontal ? Vector2.UnitX : Vector2.UnitY) * Math.Sign(along), pointer);

        var isClockwiseSide = isHorizontal
            ? pointer.Y > ball.Y && _firstTouchedPos.Y > ball.Y
            : pointer.X < ball.X && _firstTouchedPos.X < ball.X;
        var gain = Math.Clamp(GainPerUnit * movement.Length(), LeastGain, MostGain);
        return (isClockwiseSide ? -along : along) * AxisScale * Coefficient * gain;
    }

    private void checkDirection(Vector2 direction, Vector2 pointer)
    {
        if (_lastDir != Vector2.Zero && direction != _lastDir)
            _firstTouchedPos = pointer;
        _lastDir = direction;
    }
}
