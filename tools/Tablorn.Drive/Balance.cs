namespace Tablorn.Drive;

/// <summary>A player's coins and cash.</summary>
public readonly record struct Balance(long Coins, long Cash);
