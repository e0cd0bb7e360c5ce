namespace Tablorn.Game.App.Utilities;

// Amounts and clocks as the screens print them.
public sealed partial class UtilMethod
{
    /// <summary>An amount in full below 100,000, and from there on as "150k", "1.3M" or "3B".</summary>
    public string getCoinsFormat(long coins) =>
        coins switch
        {
            < 100_000 => $"{coins}",
            < 1_000_000 => InUnits(coins, 1_000, 'k'),
            < 1_000_000_000 => InUnits(coins, 1_000_000, 'M'),
            _ => InUnits(coins, 1_000_000_000, 'B'),
        };

    /// <summary>"01:02:05".</summary>
    public string getTimeFormat(int seconds) => TimeUtils.SecondFormatHhMmSs(seconds);

    /// <summary>"1 2 : 3 4", for clocks whose digits stand in boxes of their own.</summary>
    public string getTimeFormatMinute(int seconds)
    {
        var (minutes, rest) = Math.DivRem(seconds % 3600, 60);
        return $"{minutes / 10} {minutes % 10} : {rest / 10} {rest % 10}";
    }

    private static string InUnits(long amount, long unit, char letter) =>
        amount % unit == 0 ? $"{amount / unit}{letter}" : $"{(decimal)amount / unit:0.0}{letter}";
}
