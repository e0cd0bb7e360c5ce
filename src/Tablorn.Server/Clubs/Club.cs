using Tablorn.Protocol.Clubs;

namespace Tablorn.Server.Clubs;

/// <summary>A club of the catalogue.</summary>
/// <param name="Fee">The entry fee; in the all-in club, the least that a player must own.</param>
/// <param name="ExchangeRate">The coins that one unit of cash buys at the door.</param>
/// <param name="Crowd">About how many players the card shows.</param>
/// <param name="Opponents">The name of a list of skill bands.</param>
internal sealed record Club(
    int Id,
    ClubKind Kind,
    string Name,
    string Rules,
    int Level,
    int Fee,
    int Prize,
    int FirstWinCoins,
    int ExchangeRate,
    int Crowd,
    GameExperience Experience,
    string Opponents,
    PocketCall Calls = PocketCall.Never,
    int? GamesADay = null,
    Podium? Podium = null
)
{
    public bool IsAllIn => Id == ClubIds.AllIn;

    public string EntryKey => $"entry/{Id}";
    public string GamesKey => $"games/{Id}";
    public string FirstWinKey => FirstWinKeyOf(Id);
    public string PrizeKey => $"prize/{Id}";

    /// <summary>The claim by which a club pays its first win once.</summary>
    public static string FirstWinKeyOf(int clubId) => $"first-win/{clubId}";
}
