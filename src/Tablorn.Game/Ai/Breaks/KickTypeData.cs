using System.Globalization;
using System.Text.Json;

namespace Tablorn.Game.Ai.Breaks;

/// <summary>Draws the computer's breaks from the libraries, and remembers the last one drawn.</summary>
public sealed class KickTypeData
{
    public static KickTypeData Instance => World.Current.Get<KickTypeData>();

    /// <summary>The last break drawn; all zero before the first.</summary>
    public OpenBall m_PVPOpenBallData { get; private set; }

    /// <summary>Reads a point text such as "(1.5, -2.25, 0)".</summary>
    public static Vector3 Parse(string text)
    {
        var parts = text.Trim('(', ')').Split(',');
        var numbers = new float[parts.Length];
        for (var i = 0; i < parts.Length; i++)
            numbers[i] = float.Parse(parts[i], CultureInfo.InvariantCulture);
        return new(numbers);
    }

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

    /// <summary>Where a break recorded by hand is written: the put-ball library, under the data folder.</summary>
    public static string m_OpenDataPath =>
        Path.Combine(World.Current.DataFolder, OpenBallDataScript.PutBallPath + ".json");

    /// <summary>Reads a point text, or gives null for one that is not three numbers in parentheses.</summary>
    public static Vector3? TryParse(string text)
    {
        var parts = text.Trim().Trim('(', ')').Split(',');
        var numbers = parts
            .Select(part =>
                float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
                && float.IsFinite(value)
                    ? value
                    : (float?)null
            )
            .ToList();
        return numbers is [{ } x, { } y, { } z] ? new Vector3(x, y, z) : null;
    }

    /// <summary>Makes a library entry of a break: where the cue ball stands, where it is aimed, its spin and power.</summary>
    public static OpenData PlayBallEnd(Vector3 cueBall, Vector3 objectBall, Vector3 spin, float force) =>
        new OpenBall(cueBall, objectBall, spin, force).ToData();

    /// <summary>Adds a break to the put-ball library of this run, and writes the library out.</summary>
    /// <returns>The file written.</returns>
    public static string CreateOpenBallData(OpenData entry)
    {
        var library = OpenBallDataScript.Instance.m_PutBallData;
        library._openData.Add(entry);
        var file = m_OpenDataPath;
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        SaveData(library, file);
        return file;
    }

    /// <summary>Writes a library as the game reads it, in place of whatever the file held.</summary>
    public static void SaveData(BallOpenData library, string file) =>
        File.WriteAllText(file, JsonSerializer.Serialize(library, Readable) + "\n");

    private static readonly JsonSerializerOptions Readable = new() { WriteIndented = true, NewLine = "\n" };
}
