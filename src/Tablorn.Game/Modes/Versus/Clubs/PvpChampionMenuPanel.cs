/*
 * Fits the shared club menu to the championships by naming the cache to read, how a fresh reply is
 * kept and the screen's title.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Frames;
using Tablorn.Protocol.Clubs;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Versus.Clubs;

/// <summary>The menu of the eight-player championships.</summary>
public sealed class PvpChampionMenuPanel() : ClubMenu(ClubKind.Championship)
{
    public const string PanelName = PanelNames.PVP_CHAMPION_MENU;

    protected override CoinsMarketResponse? CachedClubs => Saves.GetCachePvpChampion();

    /// <summary>
    /// The first-win check sees the clubs before the reply goes into the cache that CachedClubs
    /// reads.
    /// </summary>
    protected override void Store(CoinsMarketResponse reply, List<CoinsMarketModel> clubs)
    {
        Saves.CheckPvpAIGameFirstWin(clubs);
        Saves.SaveCachePvpChampion(reply);
    }

    [Template(UILayer.Folder + PanelName)]
    private ScreenFrame Build() => Screen("Championship");
}
