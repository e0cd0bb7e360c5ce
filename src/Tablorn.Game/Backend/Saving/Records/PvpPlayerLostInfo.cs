namespace Tablorn.Game.Backend.Saving.Records;

/// <summary>The games lost against the computer on one day.</summary>
public sealed record PvpPlayerLostInfo(int todayLostTimes, string date) : IDated;
