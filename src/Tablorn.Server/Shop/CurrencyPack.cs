using Tablorn.Server.Wallet;

namespace Tablorn.Server.Shop;

/// <summary>Coins or cash on sale for real money.</summary>
internal sealed record CurrencyPack(int Id, Currency Currency, int Amount, double Dollars, string Tag = "");
