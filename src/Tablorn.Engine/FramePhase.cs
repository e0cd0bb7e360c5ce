namespace Tablorn.Engine;

/// <summary>The steps of a frame, in the order in which they run.</summary>
public enum FramePhase
{
    Input,

    /// <summary>Finished loads and replies, once whatever the input has removed is gone.</summary>
    Deliveries,
    Starts,
    Physics,
    Updates,

    /// <summary>Timers, tweens and animators.</summary>
    Animation,
    LateUpdates,
    Destruction,

    /// <summary>Whatever readies the settled frame for the screen, the speakers and the disk.</summary>
    Presentation,
}
