using Tablorn.Engine.Scenes;
using Tablorn.Engine.Time;

namespace Tablorn.Engine.Animation;

/// <summary>Plays one of a few named clips at a time, while it is enabled on an active node.</summary>
public sealed class Animator(params IReadOnlyList<AnimatorState> states) : Component
{
    // Frame times are summed as floats, and may fall a hair short of the clip's length.
    private const float Tolerance = 1e-4f;

    /// <summary>Raised with a state's name each time that its clip reaches its end.</summary>
    public event Action<string>? ClipEnded;

    /// <summary>The state that plays from its start whenever the animator begins to run.</summary>
    public string? EntryState { get; init; }
    public TimeMode Mode { get; set; }
    public float Speed { get; set; } = 1;
    public AnimatorState? State { get; private set; }

    /// <summary>How far the current clip has played, from 0 to 1.</summary>
    public float Progress { get; private set; }
    public bool IsPlaying { get; private set; }

    public void SetTrigger(string trigger) =>
        Enter(states.FirstOrDefault(state => state.Trigger == trigger) ?? throw Unknown("trigger", trigger), 0);

    public void Play(string name, float progress = 0) =>
        Enter(states.FirstOrDefault(state => state.Name == name) ?? throw Unknown("state", name), progress);

    protected override void OnEnable()
    {
        if (EntryState is not null)
            Play(EntryState);
    }

    protected override void OnLateUpdate()
    {
        if (!IsPlaying || Speed == 0 || State is not { } state)
            return;

        Progress += state.Seconds > 0 ? World.Clock.DeltaIn(Mode) * Speed / state.Seconds : 1;
        if (Progress < 1 - Tolerance)
        {
            state.Pose(Progress);
            return;
        }

        IsPlaying = state.Loops;
        Progress = state.Loops ? Math.Max(0, Progress - 1) % 1 : 1;
        state.Pose(Progress);
        if (state.Next is not null)
            Play(state.Next);
        ClipEnded?.Invoke(state.Name);
    }

    private void Enter(AnimatorState state, float progress)
    {
        (State, Progress, IsPlaying) = (state, Math.Clamp(progress, 0, 1), true);
        state.Pose(Progress);
    }

    private ArgumentException Unknown(string kind, string name) => new($"{this} has no {kind} \"{name}\".");
}
