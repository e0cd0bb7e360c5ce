namespace Tablorn.Game.Backend.Saving.Records;

/// <summary>The club entries paid by watching a video on one day.</summary>
public sealed record PvpWatchMarket1RvRecord(int todayRvTimes, string date) : IDated;
