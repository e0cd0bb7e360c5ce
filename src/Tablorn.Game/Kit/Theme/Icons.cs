/*
 * Names the common icons by resource path, for widgets such as Icon, which takes a path and a
 * size. The constants fall into two groups: pictures that carry their own colours, and below them
 * glyphs of one light colour that a caller may tint. Put a new icon in the group that matches its
 * artwork, since callers rely on that to know whether a tint suits it. A mistyped path still
 * compiles.
 */
namespace Tablorn.Game.Kit.Theme;

/// <summary>Resource paths of the common icons, all square.</summary>
public static class Icons
{
    public const string Box = "Icons/box";
    /// <summary>
    /// The three graded boxes stand in order of name, not of rarity, so take no ranking from their
    /// position.
    /// </summary>
    public const string BoxEpic = "Icons/box-epic";
    public const string BoxLegendary = "Icons/box-legendary";
    public const string BoxRare = "Icons/box-rare";
    public const string Calendar = "Icons/calendar";
    /// <summary>
    /// The level-up dialog draws this untinted, 44 units in size, after the reward's amount.
    /// </summary>
    public const string Cash = "Icons/cash";
    public const string CashPile = "Icons/cash-pile";
    public const string Coin = "Icons/coin";
    public const string CoinPile = "Icons/coin-pile";
    public const string Crown = "Icons/crown";
    public const string Cues = "Icons/cues";
    public const string Done = "Icons/done";
    public const string Events = "Icons/events";
    public const string Exp = "Icons/exp";
    public const string Gear = "Icons/gear";
    public const string Gift = "Icons/gift";
    public const string Key = "Icons/key";
    public const string Lock = "Icons/lock";
    public const string Mail = "Icons/mail";
    public const string Offline = "Icons/offline";
    public const string Pieces = "Icons/pieces";
    public const string Rewards = "Icons/rewards";
    public const string Sale = "Icons/sale";
    public const string Shop = "Icons/shop";
    public const string Spin = "Icons/spin";
    public const string Star = "Icons/star";
    /// <summary>
    /// A picture of its own, not a tinted Star: both belong to the coloured group.
    /// </summary>
    public const string StarEmpty = "Icons/star-empty";
    public const string Timer = "Icons/timer";
    public const string Trophy = "Icons/trophy";
    public const string Video = "Icons/video";
    public const string Warning = "Icons/warning";

    // Glyphs of one light colour, which take a tint.
    public const string Back = "Icons/back";
    /// <summary>
    /// The quick chat's heading draws this with no tint, so the glyph's own light colour shows.
    /// </summary>
    public const string Chat = "Icons/chat";
    public const string Check = "Icons/check";
    public const string Clock = "Icons/clock";
    public const string Close = "Icons/close";
    /// <summary>
    /// Tinted with Palette.BrassLight, this sits under the quick chat's list to show that more rows
    /// follow.
    /// </summary>
    public const string Down = "Icons/down";
    public const string Edit = "Icons/edit";
    public const string Exit = "Icons/exit";
    public const string Globe = "Icons/globe";
    public const string Help = "Icons/help";
    public const string Home = "Icons/home";
    public const string Info = "Icons/info";
    public const string Menu = "Icons/menu";
    public const string Minus = "Icons/minus";
    public const string Music = "Icons/music";
    public const string Next = "Icons/next";
    public const string Page = "Icons/page";
    public const string Person = "Icons/person";
    public const string Play = "Icons/play";
    public const string Plus = "Icons/plus";
    public const string Refresh = "Icons/refresh";
    public const string Sound = "Icons/sound";
    public const string Up = "Icons/up";
    public const string Vibrate = "Icons/vibrate";
}
