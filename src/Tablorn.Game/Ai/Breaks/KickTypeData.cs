namespace Tablorn.Game.Ai.Breaks;

/// <summary>Draws the computer's breaks from the libraries, and remembers the last one drawn.</summary>
public sealed class KickTypeData
{
    public static KickTypeData Instance => World.Current.Get<KickTypeData>();

    /// <summary>The last break drawn; all zero before the first.</summary>
    public OpenBall m_PVPOpenBallData { get; private set; }

    /// <summary>Reads a point text such as "(1.5, -2.25, 0)".</summary>
    public static Vector3 Parse(string text) => new([.. text.Trim('(', ')').Split(',').Select(float.Parse)]);

    /// <summary>Draws a break. Without a library to draw from, the result is all zero and the last one stays.</summary>
    public OpenBall BeginOpenRam(E_openBallType type)
    {
        var library = type switch
        {
            E_openBallType.PUTBALL_SELECTANGLE => OpenBallDataScript.Instance.m_PutBallData,
            E_openBallType.NOT_PUTBALL_SELECTANGLE => OpenBallDataScript.Instance.m_NotPutBallData,
            _ => null,
        };
        if (library is not { _openData: { Count: > 0 } entries })
            return default;

        m_PVPOpenBallData = OpenBall.From(World.Current.Random.Pick(entries));
        return m_PVPOpenBallData;
    }

    // TODO(developer): the on-screen controls that record a break by hand
}
