using Tablorn.Game.Backend.Packs;
using Tablorn.Protocol.Clubs;

namespace Tablorn.Game.Modes.Versus.Championship;

/// <summary>The championship's pictures and colours.</summary>
public static class ChampionshipArt
{
    public const string ChampionCup = "Championship/cup-gold";
    public const string RunnerUpCup = "Championship/cup-silver";
    public const string AdvanceCup = "Championship/shield";
    public const string Seat = "Championship/seat";
    public const string PlayerRing = "Source/Pvp/ic_tournament_line1";

    /// <summary>The opacity of a seat that is empty, and of a player who is out.</summary>
    public const float Faint = 80 / 255f;

    public static readonly Color PaleGold = Color.Hex(0xFFE094);

    public static Picture BadgeOf(CoinsMarketModel club) =>
        ResourcesUtils.GetClubTags($"{club.id}", (int)ClubKind.Championship);
}
