using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Packs;
using Tablorn.Protocol.Clubs;

namespace Tablorn.Game.Modes.Versus.Clubs;

/// <summary>
/// Which club menu the player is in, and the clubs' pictures. It outlives the menus, so that a match knows where to
/// return to.
/// </summary>
public sealed class PvpMenuController
{
    public const int TYPE_PVP_NORMAL = (int)ClubKind.Coin;
    public const int TYPE_PVP_FESTIVAL = (int)ClubKind.Festival;
    public const int TYPE_PVP_CHAMPIONSHIP = (int)ClubKind.Championship;

    /// <summary>The practice table, which is entered from the home screen.</summary>
    public const int TYPE_PVP_MAINMENU = 4;
    public const int TYPE_PVP_NINEBALL = 5;

    public static PvpMenuController instance => World.Current.Get<PvpMenuController>();

    // A picture is read from its pack when a card first asks for it: reading every pack whole took some 4 ms of the
    // frame that opened the first club menu, for pictures that mostly never show.
    public PvpMenuController() => ResourcesUtils.Instance.MenuPacksChanged += clear;

    /// <summary>The index of the centred card.</summary>
    public int curIndex { get; set; }

    /// <summary>The menu that was opened last; 0 before the first.</summary>
    public int pvpType { get; set; }

    // The pictures read so far, each under its file's name.
    public Dictionary<string, Picture> clubBgHash { get; private set; } = [];
    public Dictionary<string, Picture> clubTagHash { get; private set; } = [];
    public Dictionary<string, Picture> festivalClubBgHash { get; private set; } = [];
    public Dictionary<string, Picture> festivalClubTagHash { get; private set; } = [];
    public Dictionary<string, Picture> championShipClubBgHash { get; private set; } = [];
    public Dictionary<string, Picture> championShipClubTagHash { get; private set; } = [];

    private (Dictionary<string, Picture> Scenes, Dictionary<string, Picture> Badges) Tables =>
        pvpType switch
        {
            TYPE_PVP_FESTIVAL => (festivalClubBgHash, festivalClubTagHash),
            TYPE_PVP_CHAMPIONSHIP => (championShipClubBgHash, championShipClubTagHash),
            _ => (clubBgHash, clubTagHash),
        };

    /// <summary>The notification that opens the current menu.</summary>
    public string getPvpType() =>
        pvpType switch
        {
            TYPE_PVP_FESTIVAL => PanelNames.PVP_FESTIVAL,
            TYPE_PVP_CHAMPIONSHIP => PanelNames.PVP_CHAMPION_MENU,
            TYPE_PVP_MAINMENU => PanelNames.MAIN_START,
            TYPE_PVP_NINEBALL => PanelNames.PVP_NINEBALL_MENU,
            _ => PanelNames.PVP_MENU,
        };

    public void reset() => pvpType = TYPE_PVP_NORMAL;

    /// <summary>Empties the picture tables, so that any stand-in picture gives way to the packs installed now.</summary>
    public void clear()
    {
        (clubBgHash, festivalClubBgHash, championShipClubBgHash) = ([], [], []);
        (clubTagHash, festivalClubTagHash, championShipClubTagHash) = ([], [], []);
    }

    /// <summary>The picture on the card of a club of the current menu.</summary>
    public Picture Scene(int clubId) =>
        LookUp(Tables.Scenes, FileConstants.RES_NAME_CLUB, clubId, ResourcesUtils.GetClubs);

    /// <summary>The name plate of a club of the current menu.</summary>
    public Picture Badge(int clubId) =>
        LookUp(Tables.Badges, FileConstants.RES_NAME_CLUBSTAGE, clubId, ResourcesUtils.GetClubTags);

    private Picture LookUp(
        Dictionary<string, Picture> table,
        string prefix,
        int clubId,
        Func<string, int, Picture> read
    )
    {
        var key = $"{prefix}{clubId}.png";
        return table.GetValueOrDefault(key) ?? (table[key] = read($"{clubId}", pvpType));
    }
}
