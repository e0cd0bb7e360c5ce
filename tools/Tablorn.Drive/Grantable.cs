using Tablorn.Server;

namespace Tablorn.Drive;

/// <summary>What a script can give the signed-in account.</summary>
public enum Grantable
{
    Coins = Grant.Coins,
    Cash = Grant.Cash,
    Level = Grant.Level,
    Levels = Grant.Levels,
    Vouchers = Grant.Vouchers,
    Box,
}
