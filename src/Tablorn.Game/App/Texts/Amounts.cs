namespace Tablorn.Game.App.Texts;

/// <summary>The ways in which coins, cash and head counts are written.</summary>
public static class Amounts
{
    private const long Thousand = 1_000;
    private const long Million = 1_000_000;
    private const long Billion = 1_000_000_000;

    /// <summary>"128,450".</summary>
    public static string Full(long amount) => $"{amount:N0}";

    /// <summary>For a stake or a prize: plain digits below 100,000, and from there on "150k", "1.3M" or "3B".</summary>
    public static string Brief(long amount) =>
        amount switch
        {
            < 100 * Thousand => $"{amount}",
            < Million => InUnits(amount, Thousand, 'k'),
            < Billion => InUnits(amount, Million, 'M'),
            _ => InUnits(amount, Billion, 'B'),
        };

    /// <summary>For a money bar: in full for as long as that fits.</summary>
    public static string Balance(long amount) => amount < Billion ? Full(amount) : Brief(amount);

    private static string InUnits(long amount, long unit, char letter) =>
        amount % unit == 0 ? $"{amount / unit}{letter}" : $"{(decimal)amount / unit:0.0}{letter}";
}
