namespace Tablorn.Server.Accounts;

/// <summary>A player level, the experience at which it begins and the cash for reaching it.</summary>
internal sealed record Level(int Number, long Experience, int Cash);
