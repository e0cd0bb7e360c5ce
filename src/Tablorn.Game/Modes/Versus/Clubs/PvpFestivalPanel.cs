/*
 * Fits the coin club menu to the festival, with its own cache and title and a check of the
 * festival offer on each opening.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Home;
using Tablorn.Game.Kit.Frames;
using Tablorn.Protocol.Clubs;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Versus.Clubs;

/// <summary>The menu of the clubs that are open while a festival lasts.</summary>
public sealed class PvpFestivalPanel() : CoinClubMenu(ClubKind.Festival)
{
    public const string PanelName = PanelNames.PVP_FESTIVAL;

    protected override CoinsMarketResponse? CachedClubs => Saves.GetCachePvpFestival();

    /// <summary>
    /// Keeps only the whole reply, without the first-win check that the coin and championship menus
    /// make.
    /// </summary>
    protected override void Store(CoinsMarketResponse reply, List<CoinsMarketModel> clubs) =>
        Saves.SaveCachePvpFestival(reply);

    protected override void OnEnable()
    {
        HomeSurface.CheckFestivalOffer();
        base.OnEnable();
    }

    [Template(UILayer.Folder + PanelName)]
    private ScreenFrame Build() => Screen("Festival");
}
