namespace Tablorn.Engine.Animation;

/// <summary>How a path joins its waypoints.</summary>
public enum PathShape
{
    Straight,

    /// <summary>A Catmull-Rom curve, which passes through every waypoint.</summary>
    Smooth,
}
