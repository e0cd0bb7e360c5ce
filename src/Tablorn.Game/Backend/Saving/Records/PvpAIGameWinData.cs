namespace Tablorn.Game.Backend.Saving.Records;

/// <summary>The wins against the computer in one club.</summary>
public sealed record PvpAIGameWinData(int mkId = 0, int todayWinTimes = 0, int totalWinTimes = 0, string date = "");
