namespace Tablorn.Game.Ai.Breaks;

/// <summary>A recorded break as it is stored: each point is a text such as "(1.5000, -2.2500, 0.0000)".</summary>
public sealed record OpenData(string m_CueBallPoint, string m_ObjectBallPoint, string m_BargingPoint, double m_Force);

/// <summary>One library file.</summary>
public sealed record BallOpenData(List<OpenData> _openData);
