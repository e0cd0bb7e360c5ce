using System.Reflection;

namespace Tablorn.Engine;

/// <summary>What a host decides about a world. The defaults give a repeatable one that keeps nothing on disk.</summary>
public sealed record WorldOptions
{
    /// <summary>The persistent data folder, or null for a temporary one that goes with the world.</summary>
    public string? DataFolder { get; init; }
    public Assembly? TemplateAssembly { get; init; }

    /// <summary>The calendar, or null for one that advances with the frames.</summary>
    public TimeProvider? Calendar { get; init; }
    public int Seed { get; init; } = 1;

    /// <summary>Whether each frame waits for background jobs, so that a run does not depend on the machine's speed.</summary>
    public bool Lockstep { get; init; } = true;
}
