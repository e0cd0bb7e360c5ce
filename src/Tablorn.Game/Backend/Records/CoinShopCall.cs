namespace Tablorn.Game.Backend.Records;

/// <summary>Opens the coin packs over the screen named <paramref name="Left"/>.</summary>
/// <param name="Club">The club that a shortfall was for, whose exchange is offered on the way back.</param>
public sealed record CoinShopCall(string? Left, Protocol.Clubs.CoinsMarketModel? Club = null);
