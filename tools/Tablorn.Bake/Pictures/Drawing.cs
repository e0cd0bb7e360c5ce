using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Tablorn.Bake.Pictures;

/// <summary>One picture's source: an SVG file and, for a member of a family, its row of parameters.</summary>
/// <param name="Output">The baked file's path, with its extension.</param>
/// <param name="Source">The SVG file's path under the assets folder.</param>
public sealed partial record Drawing(
    string Output,
    string Source,
    string Markup,
    IReadOnlyDictionary<string, string> Parameters
)
{
    public string ResourcePath => Path.ChangeExtension(Output, null);

    /// <summary>Parses markup after replacing each <c>{{name}}</c>, <c>{{colour+20}}</c> and <c>{{colour-20}}</c>.</summary>
    public XElement Fill(string markup) => Parse(Source, Placeholder().Replace(markup, ValueOf));

    public static XElement Parse(string source, string markup)
    {
        try
        {
            return XElement.Parse(markup);
        }
        catch (XmlException fault)
        {
            throw new BakeException(source, fault.Message);
        }
    }

    private string ValueOf(Match placeholder)
    {
        if (!Parameters.TryGetValue(placeholder.Groups["name"].Value, out var value))
            throw new BakeException(Source, $"No column gives {placeholder.Value}.");

        var shade = placeholder.Groups["shade"];
        return shade.Success ? Shade(value, int.Parse(shade.Value) / 100f) : value;
    }

    /// <summary>Moves a colour towards white, or towards black when the amount is negative.</summary>
    private string Shade(string colour, float amount)
    {
        if (colour is not ['#', .. { Length: 6 } digits] || !int.TryParse(digits, NumberStyles.HexNumber, null, out _))
            throw new BakeException(Source, $"\"{colour}\" cannot be shaded: it is not of the form #RRGGBB.");

        var limit = amount < 0 ? byte.MinValue : byte.MaxValue;
        var channels = Convert
            .FromHexString(digits)
            .Select(c => (byte)MathF.Round(float.Lerp(c, limit, MathF.Abs(amount))));
        return "#" + Convert.ToHexString([.. channels]);
    }

    [GeneratedRegex(@"\{\{(?<name>\w+)(?<shade>[+-]\d+)?\}\}")]
    private static partial Regex Placeholder();
}
