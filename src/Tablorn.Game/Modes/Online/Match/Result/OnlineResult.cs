using Tablorn.Protocol.Clubs;

namespace Tablorn.Game.Modes.Online.Match.Result;

/// <summary>
/// A settled game of a real-time match: the club, whether the other left, the all-in pot, the settlement if the
/// server gave one, whether the player won, taken before the table went and forgot it, and whether the game ended its
/// series, as every game does outside the all-in club and one that a side left does in it.
/// </summary>
public sealed record OnlineResult(
    CoinsMarketModel Club,
    bool OpponentLeft,
    long AllInPay,
    CoinsMarketExpendModel? Settlement,
    bool? Won,
    bool EndsSeries = true
);
