using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Modes.Versus.Stage;
using Tablorn.Protocol.Clubs;

namespace Tablorn.Game.Modes.Versus.NineBall;

/// <summary>Dresses the screens before and after a game for nine-ball.</summary>
public static class NineBallStage
{
    private const string Rack = "NineBall/rack";

    /// <summary>The club's badge and, where there is no pot to show, the diamond in its place.</summary>
    public static void DressFor(this DuelStage stage, CoinsMarketModel club)
    {
        stage.ShowClub(ResourcesUtils.GetClubTags($"{club.id}", (int)ClubKind.Coin));
        stage.HideShopButtons();
        if (club.total_fee == 0)
            stage.Arena.Add(new Image(Rack) { Height = 170, Y = -190 });
    }
}
