using Tablorn.Protocol.Clubs;
using static Tablorn.Game.App.Messaging.NoticeType;
using static Tablorn.Game.App.Shortcuts;
using static Tablorn.Game.Backend.Saving.PrefsConstants;
using static Tablorn.Protocol.ServiceConstants;

namespace Tablorn.Game.Backend.Packs;

/// <summary>A set of files that the server can replace without a new release.</summary>
/// <param name="Key">What the server calls the pack, and with the version its folder's name.</param>
/// <param name="SaveKey">Where the record of the installed version is stored.</param>
/// <param name="Archive">The downloaded file's name, less ".zip".</param>
/// <param name="Notice">What announces that the pack has been unpacked.</param>
internal sealed record ResourcePack(string Key, string SaveKey, string Archive, string Notice)
{
    public static readonly ResourcePack MainSales = new(
        RESOURCE_KEY_MAINSALES,
        KEY_RES_CONFIG_MAINSALES,
        "Mainsales",
        NOTIFY_RESOURCE_KEY_MAINSALES
    );
    public static readonly ResourcePack Clubs = new(
        RESOURCE_KEY_CLUB,
        KEY_RES_CONFIG_CLUB,
        "CoinsMarket",
        NOTIFY_RESOURCE_KEY_CLUB
    );
    public static readonly ResourcePack FestivalClubs = new(
        RESOURCE_KEY_FESTIVAL_CLUB,
        KEY_RES_CONFIG_FESTIVAL_CLUB,
        "FestivalClub",
        NOTIFY_RESOURCE_KEY_FESTIVAL_CLUB
    );
    public static readonly ResourcePack ChampionClubs = new(
        RESOURCE_KEY_CHAMPION_CLUB,
        KEY_RES_CONFIG_CHAMPION_CLUB,
        "ChampionClub",
        NOTIFY_RESOURCE_KEY_CHAMPION_CLUB
    );
    public static readonly ResourcePack Cues = new(
        RESOURCE_KEY_CUE,
        KEY_RES_CONFIG_CUE,
        "Cues",
        NOTIFY_RESOURCE_KEY_CUE
    );
    public static readonly ResourcePack CueBundle = new(
        RESOUCE_KEY_CUE_BUNDLE_ANDROID,
        KEY_RES_CONFIG_CUE_BUNDLE_ANDROID,
        "CueBundleAndroid",
        NOTIFY_RESOUCE_KEY_CUE_BUNDLE
    );
    public static readonly ResourcePack Levels = new(
        RESOURCE_KEY_LEVEL,
        KEY_RES_CONFIG_LEVEL,
        "Level",
        NOTIFY_RESOURCE_KEY_LEVEL.Name
    );
    public static readonly ResourcePack Avatars = new(
        RESOURCE_KEY_AVATAR,
        KEY_RES_CONFIG_AVATAR,
        "Avatars",
        NOTIFY_RESOURCE_KEY_AVATAR
    );
    public static readonly ResourcePack AIAvatars = new(
        RESOURCE_KEY_AI_AVATAR,
        KEY_RES_CONFIG_AI_AVATAR,
        "AIAvatars",
        NOTIFY_RESOURCE_KEY_AI_AVATAR
    );
    public static readonly ResourcePack Countries = new(
        RESOURCE_KEY_COUNTRY,
        KEY_RES_CONFIG_COUNTRY,
        "Country",
        NOTIFY_RESOURCE_KEY_COUNTRY
    );

    /// <summary>The packs that the first menus draw from, fetched behind the intro.</summary>
    public static IReadOnlyList<ResourcePack> Early { get; } = [MainSales, Clubs, FestivalClubs, ChampionClubs];

    public static IReadOnlyList<ResourcePack> All { get; } =
    [.. Early, Cues, CueBundle, Levels, Avatars, AIAvatars, Countries];

    /// <summary>The installed version; 0 when there is none.</summary>
    public int Version => int.TryParse(Saves.GetResData(SaveKey).version, out var version) ? version : 0;

    /// <summary>The folder of the installed version, which need not exist.</summary>
    public string Folder => $"{FileConstants.getResourcePath()}{FolderName(Version)}/";

    /// <summary>The pack of a club menu; every menu without one of its own uses that of the coin clubs.</summary>
    public static ResourcePack OfClubs(int clubType) =>
        (ClubKind)clubType switch
        {
            ClubKind.Festival => FestivalClubs,
            ClubKind.Championship => ChampionClubs,
            _ => Clubs,
        };

    /// <summary>The folder that an archive holds. That of the cue bundles carries no version.</summary>
    public string FolderName(int version) => this == CueBundle ? Archive : Key + version;
}
