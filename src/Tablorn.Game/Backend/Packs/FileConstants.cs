/*
 * Builds file paths by plain concatenation onto the data folder, which is why each folder piece
 * brings its own slashes. The unzip paths pass on a pack's Folder, which is worked out from the
 * saved version at every call. Ask again after an update instead of keeping a path, since the old
 * one names the previous version's folder.
 */
namespace Tablorn.Game.Backend.Packs;

/// <summary>Where downloaded resources lie, and how their files are named. Every folder ends in a slash.</summary>
public static class FileConstants
{
    public const string RESOURCE_PATH = "/Resource/";
    public const string RESOURCE_DOWNLOAD_PATH = "/Resource/Download/";

    /// <summary>
    /// A whole file name, unlike a prefix such as cue_, which a reader completes: id 7 gives
    /// "cue_7.png".
    /// </summary>
    public const string RES_NAME_FB_AVATAR = "fbavatar.jpg";
    public const string RES_NAME_AVATAR = "avatar_";
    public const string RES_NAME_AI_AVATAR = "aiavatar";
    public const string RES_NAME_CUE = "cue_";
    public const string RES_NAME_CLUB = "club_";
    public const string RES_NAME_CLUBSTAGE = "clubstage_";
    public const string RES_NAME_PVP_TABLE = "table_";
    public const string RES_NAME_SALES_BG = "sales_";
    public const string RES_NAME_SALES_ICON = "salesicon_";
    public const string RES_NAME_CHAT = "chat";

    public static string getResourcePath() => World.Current.DataFolder + RESOURCE_PATH;

    /// <summary>
    /// Update saves an archive here and Install unpacks it in a subfolder, so a finished pack only
    /// has to be moved into the resource folder.
    /// </summary>
    public static string getDownloadPath() => World.Current.DataFolder + RESOURCE_DOWNLOAD_PATH;

    public static string getUnzipMainSalesPath() => ResourcePack.MainSales.Folder;

    public static string getUnzipClubPath() => ResourcePack.Clubs.Folder;

    public static string getUnzipFestivalClubPath() => ResourcePack.FestivalClubs.Folder;

    public static string getUnzipChampionClubPath() => ResourcePack.ChampionClubs.Folder;

    public static string getUnzipCuePath() => ResourcePack.Cues.Folder;

    public static string getUnzipLevelPath() => ResourcePack.Levels.Folder;

    public static string getUnzipAvatarPath() => ResourcePack.Avatars.Folder;

    public static string getUnzipAIAvatarPath() => ResourcePack.AIAvatars.Folder;

    public static string getUnzipCountryPath() => ResourcePack.Countries.Folder;
}
