using System.Numerics;
using Tablorn.Game.Ai;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.Table;

namespace Tablorn.Drive.Levels;

/// <summary>One stroke of a recorded clear: the cue ball's direction, in degrees anticlockwise from +x, and the power.</summary>
public sealed record ClearShot(double Degrees, float Power)
{
    public Vector2 Direction() =>
        new((float)Math.Cos(Degrees * Math.PI / 180), (float)Math.Sin(Degrees * Math.PI / 180));

    /// <summary>Aims from the cue ball and strikes, as the computer does, with no spin.</summary>
    public void Strike(Vector2 cueBall)
    {
        CueOrders.PointAt(TableSpace.OnBed(cueBall + Direction() * 2));
        Facade.Send(NoticeType.CUE_CHANGE_HIT_POINT, Vector3.Zero);
        CueOrders.Strike(Power);
    }
}

/// <summary>The strokes that clear a level, played on a world of this seed.</summary>
public sealed record LevelClear(int LevelId, int Seed, IReadOnlyList<ClearShot> Shots)
{
    /// <summary>Where the clears are kept, beside the layouts, under the resource path of each level's number.</summary>
    public const string Folder = "Source/Config/LevelClears/";
}
