namespace Tablorn.Engine.Animation;

/// <summary>A named clip: a pose for every moment from 0 to 1 of its length.</summary>
public sealed record AnimatorState(string Name, float Seconds, Action<float> Pose)
{
    /// <summary>The trigger that enters this state from any other. By default, the state's name.</summary>
    public string Trigger { get; init; } = Name;
    public bool Loops { get; init; }

    /// <summary>The state that follows by itself. Without one the last pose is held.</summary>
    public string? Next { get; init; }
}
