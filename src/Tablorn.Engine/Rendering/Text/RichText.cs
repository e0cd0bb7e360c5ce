using System.Globalization;
using System.Text.RegularExpressions;

namespace Tablorn.Engine.Rendering.Text;

/// <summary>
/// Reads the tags <c>color=#RRGGBB[AA]</c>, <c>size=N</c>, <c>b</c> and <c>icon=Resource/Path</c>. Anything else
/// between angle brackets is ordinary text.
/// </summary>
public static partial class RichText
{
    private const string EscapedBracket = "<lt>";

    /// <summary>Makes outside text, such as a player's name, safe to put among tags.</summary>
    public static string Escape(string text) => text.Replace("<", EscapedBracket, StringComparison.Ordinal);

    internal static List<TextSpan> Parse(string markup)
    {
        List<TextSpan> spans = [];
        Stack<Color> colors = [];
        Stack<float> sizes = [];
        var boldDepth = 0;
        var position = 0;

        foreach (Match tag in Tag().Matches(markup))
        {
            Add(markup[position..tag.Index]);
            position = tag.Index + tag.Length;
            var value = tag.Groups["value"].Value;
            switch (tag.Groups["name"].Value)
            {
                case "color":
                    colors.Push(ParseColor(value));
                    break;
                case "/color":
                    colors.TryPop(out _);
                    break;
                case "size":
                    sizes.Push(float.Parse(value, CultureInfo.InvariantCulture));
                    break;
                case "/size":
                    sizes.TryPop(out _);
                    break;
                case "b":
                    boldDepth++;
                    break;
                case "/b":
                    boldDepth = Math.Max(0, boldDepth - 1);
                    break;
                case "icon":
                    Add("", icon: value);
                    break;
                case "lt":
                    Add("<");
                    break;
            }
        }
        Add(markup[position..]);
        return spans;

        void Add(string text, string? icon = null) =>
            spans.Add(
                new(
                    text,
                    colors.Count > 0 ? colors.Peek() : null,
                    sizes.Count > 0 ? sizes.Peek() : null,
                    boldDepth > 0,
                    icon
                )
            );
    }

    private static Color ParseColor(string digits)
    {
        var bytes = Convert.FromHexString(digits.PadRight(8, 'F'));
        return new(bytes[0] / 255f, bytes[1] / 255f, bytes[2] / 255f, bytes[3] / 255f);
    }

    [GeneratedRegex(
        """
            <(?: (?<name>color)=\#(?<value>[0-9a-fA-F]{6}(?:[0-9a-fA-F]{2})?)
               | (?<name>size)=(?<value>[1-9][0-9]{0,2})
               | (?<name>icon)=(?<value>\w[\w/-]*)
               | (?<name>/color|/size|/?b|lt) )>
            """,
        RegexOptions.IgnorePatternWhitespace
    )]
    private static partial Regex Tag();
}
