namespace Tablorn.Physics;

/// <summary>How a ball is allowed to move.</summary>
public enum Constraints
{
    /// <summary>It rolls on the bed, its centre one radius above it.</summary>
    OnBed,

    /// <summary>It may leave the plane of the bed, as it does in a pocket.</summary>
    None,

    /// <summary>It neither moves nor turns, and other balls bounce off it.</summary>
    Frozen,
}
