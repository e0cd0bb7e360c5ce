namespace Tablorn.Drive;

public readonly record struct Balance(long Coins, long Cash);
