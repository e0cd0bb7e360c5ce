namespace Tablorn.Server.Clubs;

/// <summary>The festival, which opens on the same day of every month and lasts a number of days.</summary>
/// <param name="Icon">The file name of its entry icon in the festival pack.</param>
internal sealed record Festival(string Name, string Icon, int OpensOnDay, int Days)
{
    /// <summary>The days that every month has.</summary>
    public const int ShortestMonth = 28;

    public bool IsOpen(DateOnly today) => Window(today).Opens <= today;

    /// <summary>The running festival or else the next: its first day, and the day after its last.</summary>
    public (DateOnly Opens, DateOnly Closes) Window(DateOnly today)
    {
        var opens = new DateOnly(today.Year, today.Month, OpensOnDay).AddMonths(-1);
        while (opens.AddDays(Days) <= today)
            opens = opens.AddMonths(1);
        return (opens, opens.AddDays(Days));
    }
}
