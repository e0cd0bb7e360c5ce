using Tablorn.Protocol.Rewards;

namespace Tablorn.Game.App.Rewards;

/// <summary>A claim whose reply holds the player's new totals, shown as the gains over those before it.</summary>
/// <param name="Done">Runs when the player closes the dialog.</param>
public sealed record AwardClaim(
    GetAllAwardData? Reply,
    Action? Done,
    long CoinsBefore,
    int CashBefore,
    string Title = ""
);
