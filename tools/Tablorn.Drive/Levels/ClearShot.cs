using System.Numerics;

namespace Tablorn.Drive.Levels;

/// <summary>One stroke of a recorded clear: the cue ball's direction, in degrees anticlockwise from +x, and the power.</summary>
public sealed record ClearShot(double Degrees, float Power)
{
    public Vector2 Direction() =>
        new((float)Math.Cos(Degrees * Math.PI / 180), (float)Math.Sin(Degrees * Math.PI / 180));
}

/// <summary>The strokes that clear a level, played on a world of this seed.</summary>
public sealed record LevelClear(int LevelId, int Seed, IReadOnlyList<ClearShot> Shots)
{
    /// <summary>Where the clears are kept, beside the layouts, under the resource path of each level's number.</summary>
    public const string Folder = "Source/Config/LevelClears/";
}
