using System.Text.RegularExpressions;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Displays;

/// <summary>
/// The game's inline icons, written <c>&lt;t=1,ID&gt;</c> in a rich text. A label draws the icon of a known id, and
/// leaves an unknown tag as it stands.
/// </summary>
public static partial class IconTags
{
    public const int Cash = 90001;
    public const int Coins = 90002;
    public const int CoinsToo = 90003;
    public const int Cue = 90004;
    public const int CuePieces = 90005;
    public const int Clock = 90006;
    public const int HonourBox = 90007;
    public const int MasterBox = 90008;

    private static readonly Dictionary<int, string> Pictures = new()
    {
        [Cash] = Icons.Cash,
        [Coins] = Icons.Coin,
        [CoinsToo] = Icons.Coin,
        [Cue] = Icons.Cues,
        [CuePieces] = Icons.Pieces,
        [Clock] = Icons.Timer,
        [HonourBox] = Chests.Of(1)!,
        [MasterBox] = Chests.Of(4)!,
    };

    /// <summary>The tag of an icon.</summary>
    public static string Of(int id) => $"<t=1,{id}>";

    /// <summary>The text with each known icon tag in the form that a label draws.</summary>
    public static string Expand(string markup) =>
        Tag()
            .Replace(
                markup,
                tag =>
                    int.TryParse(tag.Groups[1].Value, out var id) && Pictures.TryGetValue(id, out var picture)
                        ? $"<icon={picture}>"
                        : tag.Value
            );

    /// <summary>Every picture that an icon tag can draw.</summary>
    public static IEnumerable<string> AllPictures => Pictures.Values.Distinct();

    [GeneratedRegex(@"<t=1,(\d{1,9})>")]
    private static partial Regex Tag();
}
