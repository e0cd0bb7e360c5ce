namespace Tablorn.Game.Ai.Breaks;

/// <summary>A recorded break, with its points in world space.</summary>
/// <param name="m_CueBallPoint">Where the cue ball is put.</param>
/// <param name="m_ObjectBallPoint">Where the cue points.</param>
/// <param name="m_BargingPoint">Where the cue meets the cue ball.</param>
/// <param name="m_Force">The power; 0 when no break has been drawn.</param>
public readonly record struct OpenBall(
    Vector3 m_CueBallPoint,
    Vector3 m_ObjectBallPoint,
    Vector3 m_BargingPoint,
    double m_Force
)
{
    public static OpenBall From(OpenData data) =>
        new(
            KickTypeData.Parse(data.m_CueBallPoint),
            KickTypeData.Parse(data.m_ObjectBallPoint),
            KickTypeData.Parse(data.m_BargingPoint),
            data.m_Force
        );

    public OpenData ToData() => new(Format(m_CueBallPoint), Format(m_ObjectBallPoint), Format(m_BargingPoint), m_Force);

    private static string Format(Vector3 point) => $"({point.X:F4}, {point.Y:F4}, {point.Z:F4})";
}
