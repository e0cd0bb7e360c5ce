/*
 * Turns a vector into three strings with setData and parses them back with getData; an instance
 * that was never set reads back as zero.
 */
using System.Globalization;

namespace Tablorn.Game.Table.Shots;

/// <summary>A point as recorded shots store it: three numbers as text.</summary>
public sealed class VectorData
{
    public string x { get; set; } = "0";

    public string y { get; set; } = "0";

    public string z { get; set; } = "0";

    public void setData(Vector3 point) => (x, y, z) = (Write(point.X), Write(point.Y), Write(point.Z));

    public Vector3 getData() => new(Read(x), Read(y), Read(z));

    /// <summary>
    /// The invariant culture keeps 1.5 as "1.5" on devices that use a decimal comma.
    /// </summary>
    private static string Write(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static float Read(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
