/*
 * Turns ids and file names into pictures, and level or chat numbers into texts. The public readers
 * choose a pack and compose a name, then leave the search to the private helpers at the end, which
 * yield null to pass a miss on to the next source. Nothing is cached here: the pack's folder
 * follows from the saved version at each call, so a newly recorded pack serves the next read.
 */
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Backend.Files;
using Tablorn.Protocol.Clubs;
using static Tablorn.Game.App.GlobalConstant;
using static Tablorn.Game.Backend.Packs.FileConstants;

namespace Tablorn.Game.Backend.Packs;

// A reader tries the pack, then what is built in, then a default. Names come from the server: only plain ones are used.
public sealed partial class ResourcesUtils
{
    /// <summary>
    /// A floor for both avatar counts, so they do not drop below 5 when a pack is absent or small.
    /// </summary>
    private const int BuiltInAvatars = 5;
    private const string DefaultAvatar = "1";

    public static Picture GetAvatars(string id) =>
        Packed(ResourcePack.Avatars, $"{RES_NAME_AVATAR}{id}.png") ?? BuiltInAvatar(id);

    /// <summary>
    /// Falls back on the ordinary avatars: id 3 tries "aiavatar3.jpg" in the pack, then the
    /// built-in "avatar_3", then "avatar_1".
    /// </summary>
    public static Picture GetAIAvatars(string id) =>
        Packed(ResourcePack.AIAvatars, $"{RES_NAME_AI_AVATAR}{id}.jpg") ?? BuiltInAvatar(id);

    public static Picture GetCues(string cueId, string defaultName = "cue_1") =>
        PackedOrBuiltIn(ResourcePack.Cues, CUES_CONFIG_PATH, RES_NAME_CUE + cueId, defaultName);

    /// <summary>
    /// The club type selects only the pack; the built-in pictures and the default are shared by all
    /// types.
    /// </summary>
    public static Picture GetClubs(string clubId, int clubType) =>
        PackedOrBuiltIn(
            ResourcePack.OfClubs(clubType),
            CLUBS_CONFIG_PATH,
            RES_NAME_CLUB + clubId,
            RES_NAME_CLUB + ClubIds.First
        );

    public static Picture GetClubTags(string clubId, int clubType) =>
        PackedOrBuiltIn(
            ResourcePack.OfClubs(clubType),
            CLUBS_CONFIG_PATH,
            RES_NAME_CLUBSTAGE + clubId,
            RES_NAME_CLUBSTAGE + ClubIds.First
        );

    /// <summary>A country's flag. The pack only adds those that the game does not carry.</summary>
    public static Picture GetCountrySprite(string country) =>
        BuiltIn(USER_COUNTRY_PATH, country)
        ?? Packed(ResourcePack.Countries, $"{country}.png")
        ?? Picture.Load(USER_COUNTRY_PATH + "img_country_default");

    /// <summary>
    /// Has no built-in picture to fall back on, so the caller must be ready for null.
    /// </summary>
    public static Picture? GetPvpTable(string clubId, int clubType) =>
        Packed(ResourcePack.OfClubs(clubType), $"{RES_NAME_PVP_TABLE}{clubId}.png");

    public static Picture? GetSalesBg(string name) => Packed(ResourcePack.MainSales, $"{RES_NAME_SALES_BG}{name}.jpg");

    public static Picture? GetSalesIcon(string name) =>
        Packed(ResourcePack.MainSales, $"{RES_NAME_SALES_ICON}{name}.png");

    /// <summary>A picture of the sales pack that the offers and events draw with, such as "bg_firstrecharge.png".</summary>
    public static Picture? GetMainSalesPicture(string fileName) => Packed(ResourcePack.MainSales, fileName);

    public static Picture? GetFestivalIcon(string fileName) => Packed(ResourcePack.FestivalClubs, fileName);

    /// <summary>The picture in a file of a folder; null when there is none, or the name is not a plain one.</summary>
    public static Picture? GetSDCardSprite(string folder, string fileName) =>
        FileUtils.IsPlainName(fileName) ? Picture.FromFile(Path.Combine(folder, fileName)) : null;

    public static void LoadAvatars(Image image, string id) => image.Picture = GetAvatars(id);

    public static void LoadCues(Image image, string cueId, string defaultName = "cue_1") =>
        image.Picture = GetCues(cueId, defaultName);

    /// <summary>
    /// Reads as a coin club whatever the id; for a festival or championship club, call GetClubs
    /// with its type.
    /// </summary>
    public static void LoadClubs(Image image, string clubId) => image.Picture = GetClubs(clubId, (int)ClubKind.Coin);

    public static void LoadClubTags(Image image, string clubId) =>
        image.Picture = GetClubTags(clubId, (int)ClubKind.Coin);

    /// <summary>
    /// The larger number wins and the two are not added: 3 pack files give 5, and 12 give 12.
    /// </summary>
    public static int GetLocalAvatarCount() =>
        Math.Max(BuiltInAvatars, FileNames(ResourcePack.Avatars, ".png").Count());

    public static int GetLocalAIAvatarCount() =>
        Math.Max(BuiltInAvatars, FileNames(ResourcePack.AIAvatars, ".jpg").Count());

    /// <summary>
    /// Counts files and ignores their numbers, so it equals the highest level only if the pack runs
    /// from 1 without a gap. ResourceUnzipCallback saves it once a level pack is installed.
    /// </summary>
    public static int GetLocalLevelCount() => FileNames(ResourcePack.Levels, ".json").Count();

    /// <summary>The layouts that ship with the game, numbered from 1 without a gap.</summary>
    public static int GetBuiltInLevelCount()
    {
        var count = 0;
        // Stops at the first missing number: with layouts 1, 2, 3 and 5 the count is 3.
        while (World.Current.Assets.HasText($"{LEVEL_CONFIG_PATH}{count + 1}"))
            count++;
        return count;
    }

    public static string? GetLevelJson(int level)
    {
        var file = $"{ResourcePack.Levels.Folder}{level}.json";
        // A level found in neither place gets the text of level 1, so the caller cannot tell from
        // the result that it was missing.
        return File.Exists(file) ? File.ReadAllText(file) : BuiltInText(LEVEL_CONFIG_PATH, level, fallback: 1);
    }

    /// <summary>
    /// No pack is consulted; an unknown id reads "chat0".
    /// </summary>
    public static string? GetChatJson(int chatId) => BuiltInText(CHAT_CONFIG_PATH + RES_NAME_CHAT, chatId, fallback: 0);

    /// <summary>Loads a cue's display model from the bundle pack; null when the pack has none.</summary>
    public static void setBundleCues(int cueId, Action<Picture?> done) =>
        UtilsLoader.instance.loadAssetBundle(ResourcePack.CueBundle.Archive, RES_NAME_CUE + cueId, done);

    private static Picture? Packed(ResourcePack pack, string fileName) => GetSDCardSprite(pack.Folder, fileName);

    /// <summary>
    /// A name that is not plain counts as a miss, so the caller goes on to its default instead of
    /// failing.
    /// </summary>
    private static Picture? BuiltIn(string folder, string name) =>
        FileUtils.IsPlainName(name) ? Picture.Find(folder + name) : null;

    /// <summary>
    /// Only the pack file takes ".png"; built-in pictures are looked up without an extension. The
    /// default name is not checked for plainness, so pass a constant.
    /// </summary>
    private static Picture PackedOrBuiltIn(ResourcePack pack, string folder, string name, string defaultName) =>
        Packed(pack, $"{name}.png") ?? BuiltIn(folder, name) ?? Picture.Load(folder + defaultName);

    private static Picture BuiltInAvatar(string id) =>
        BuiltIn(AVATARS_CONFIG_PATH, RES_NAME_AVATAR + id)
        ?? Picture.Load(AVATARS_CONFIG_PATH + RES_NAME_AVATAR + DefaultAvatar);

    private static string? BuiltInText(string prefix, int number, int fallback)
    {
        var assets = World.Current.Assets;
        // Only the requested number is tested for; the fallback is read untested, so its text has
        // to ship with the game.
        return assets.ReadText(prefix + (assets.HasText(prefix + number) ? number : fallback));
    }

    /// <summary>
    /// The extension includes its dot and is compared with case, so "1.PNG" does not count as
    /// ".png".
    /// </summary>
    private static IEnumerable<string> FileNames(ResourcePack pack, string extension) =>
        FileUtils.FilesUnder(pack.Folder).Where(file => file.Extension == extension).Select(file => file.Name);
}
