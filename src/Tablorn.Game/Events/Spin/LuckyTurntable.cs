namespace Tablorn.Game.Events.Spin;

/// <summary>
/// Spins the wheel's face: it speeds up to its top speed, turns for at least three seconds, and once it is told where
/// to stop it eases on, clockwise, until the drawn slot rests under the pointer.
/// </summary>
public sealed class LuckyTurntable : Component
{
    /// <summary>The slots of the wheel, each with its stop.</summary>
    public const int Stops = 10;

    /// <summary>What each slot's stop is called: the end angle follows from it.</summary>
    public static readonly float[] rotates = [-450, -414, -378, -342, -306, -270, -234, -198, -162, -126];

    private const float FullTurn = 360;
    private const float TwoTurns = 720;
    private const float AcceleateTime = 1;
    private const float _minTime = 3;
    private const float Easing = 1.5f;
    private const float CloseEnough = 1;

    private readonly List<Action> OnFinish = [];
    private float _endAngle;
    private float _tmpAngle;
    private float _time;

    public enum State
    {
        None,
        Start,
        Prepared,
        End,
    }

    /// <summary>The top speed, in degrees a second.</summary>
    public int velocity { get; init; } = 1500;

    public State CurState { get; set; }

    /// <summary>Where the face comes to rest: two turns on, past the stop's own angle.</summary>
    public float EndAngle
    {
        get => _endAngle;
        set => _endAngle = EndOf(value);
    }

    /// <summary>The face's angle, anticlockwise from 0 to 360, when a slot has come to rest under the pointer.</summary>
    public static float RestingAngle(int slot) => (EndOf(rotates[slot]) % FullTurn + FullTurn) % FullTurn;

    private static float EndOf(float stop) => -TwoTurns - Math.Abs(stop) % FullTurn;

    public void OnStartClick()
    {
        _time = 0;
        CurState = State.Start;
    }

    public void OnStopClick(float angle)
    {
        EndAngle = angle;
        CurState = State.Prepared;
    }

    public void SetOnFinishCallback(Action action) => OnFinish.Add(action);

    public void ResetSpinState() => Node.Angle = 0;

    /// <summary>The face's angle as a clockwise turn, from -360 to 0.</summary>
    public float GetCurClockwiseAngle() => -(FullTurn - Node.Angle) % FullTurn;

    protected override void OnUpdate() => Advance(World.Clock.DeltaIn(TimeMode.Scaled));

    private void Advance(float dt)
    {
        if (CurState == State.None)
            return;

        _time += dt;
        if (CurState is State.Start or State.Prepared)
        {
            var factor = Math.Min(_time / AcceleateTime, 1);
            Node.Angle -= dt * factor * velocity;
        }
        else
        {
            _tmpAngle = float.Lerp(_tmpAngle, _endAngle, Math.Min(dt * Easing, 1));
            Node.Angle = _tmpAngle;
            if (Math.Abs(_tmpAngle - _endAngle) <= CloseEnough)
                Finish();
        }

        if (CurState == State.Prepared && _time > _minTime)
        {
            CurState = State.End;
            _tmpAngle = GetCurClockwiseAngle();
        }
    }

    private void Finish()
    {
        Node.Angle = _endAngle;
        CurState = State.None;
        var actions = OnFinish.ToArray();
        OnFinish.Clear();
        foreach (var action in actions)
            action();
    }
}
