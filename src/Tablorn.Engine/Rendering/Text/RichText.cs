/*
 * Turns tagged text into a flat list of spans, each holding the colour, size and boldness in force
 * where it stood. Parse walks the matches of Tag from left to right; the text before each match
 * becomes a span, and the tag then changes the state for what follows. That state lives within one
 * call, with stacks so that a closing tag brings back the outer value. Escape and the "lt" case
 * are a pair: one writes the token that the other turns back into a bracket.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tablorn.Engine.Rendering.Text;

/// <summary>
/// Reads the tags <c>color=#RRGGBB[AA]</c> or <c>color=name</c> (the usual names of rich text, such as yellow),
/// <c>size=N</c>, <c>b</c> and <c>icon=Resource/Path</c>. Anything else between angle brackets is ordinary text.
/// </summary>
public static partial class RichText
{
    /// <summary>
    /// Must stay a tag that the pattern and the switch in Parse both read, or escaped text would
    /// show it literally. "&lt;b&gt;" becomes "&lt;lt&gt;b&gt;", which reads back as "&lt;" and
    /// then "b&gt;".
    /// </summary>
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
            // Added before the switch, so the text ahead of a tag keeps the old state. Adjacent
            // tags give empty spans, which shape to no glyphs.
            Add(markup[position..tag.Index]);
            position = tag.Index + tag.Length;
            var value = tag.Groups["value"].Value;
            switch (tag.Groups["name"].Value)
            {
                case "color" when tag.Groups["named"].Success:
                    // A name that rich text does not know is ordinary text, as any other unread tag is.
                    if (NamedColors.TryGetValue(tag.Groups["named"].Value, out var digits))
                        colors.Push(ParseColor(digits));
                    else
                        Add(tag.Value);
                    break;
                case "color":
                    colors.Push(ParseColor(value));
                    break;
                case "/color":
                    // A closing tag with nothing open is swallowed without effect.
                    colors.TryPop(out _);
                    break;
                case "size":
                    // The pattern lets through only 1 to 999, so this cannot fail.
                    sizes.Push(float.Parse(value, CultureInfo.InvariantCulture));
                    break;
                case "/size":
                    sizes.TryPop(out _);
                    break;
                case "b":
                    boldDepth++;
                    break;
                case "/b":
                    // Held at 0, since after a stray closing tag a count of -1 would cancel the
                    // next opening one.
                    boldDepth = Math.Max(0, boldDepth - 1);
                    break;
                case "icon":
                    // The empty text keeps the icon out of PlainText; the span still carries the
                    // current size, which sets the icon's height.
                    Add("", icon: value);
                    break;
                case "lt":
                    Add("<");
                    break;
            }
        }
        Add(markup[position..]);
        return spans;

        // Null colour or size leaves the choice to the label's style.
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

    /// <summary>The colours that rich text knows by name, as their hex digits.</summary>
    private static readonly Dictionary<string, string> NamedColors = new(StringComparer.Ordinal)
    {
        ["aqua"] = "00FFFF",
        ["black"] = "000000",
        ["blue"] = "0000FF",
        ["brown"] = "A52A2A",
        ["cyan"] = "00FFFF",
        ["darkblue"] = "0000A0",
        ["fuchsia"] = "FF00FF",
        ["green"] = "008000",
        ["grey"] = "808080",
        ["lightblue"] = "ADD8E6",
        ["lime"] = "00FF00",
        ["magenta"] = "FF00FF",
        ["maroon"] = "800000",
        ["navy"] = "000080",
        ["olive"] = "808000",
        ["orange"] = "FFA500",
        ["purple"] = "800080",
        ["red"] = "FF0000",
        ["silver"] = "C0C0C0",
        ["teal"] = "008080",
        ["white"] = "FFFFFF",
        ["yellow"] = "FFFF00",
    };

    private static Color ParseColor(string digits)
    {
        // Six digits are padded to full opacity: "FFA500" becomes "FFA500FF", so alpha is 255 /
        // 255 = 1.
        var bytes = Convert.FromHexString(digits.PadRight(8, 'F'));
        return new(bytes[0] / 255f, bytes[1] / 255f, bytes[2] / 255f, bytes[3] / 255f);
    }

    /// <summary>
    /// Whitespace in the pattern is ignored, and the # is escaped because it would otherwise start
    /// a comment. Hex colours need exactly six or eight digits, so "&lt;color=#FFF&gt;" stays text.
    /// </summary>
    [GeneratedRegex(
        """
            <(?: (?<name>color)=(?:\#(?<value>[0-9a-fA-F]{6}(?:[0-9a-fA-F]{2})?)|(?<named>[a-z]{3,12}))
               | (?<name>size)=(?<value>[1-9][0-9]{0,2})
               | (?<name>icon)=(?<value>\w[\w/-]*)
               | (?<name>/color|/size|/?b|lt) )>
            """,
        RegexOptions.IgnorePatternWhitespace
    )]
    private static partial Regex Tag();
}
