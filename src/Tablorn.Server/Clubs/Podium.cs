namespace Tablorn.Server.Clubs;

/// <summary>What a championship's final pays beside the winner's coins.</summary>
internal sealed record Podium(int WinnerCue, int RunnerUpCoins);
