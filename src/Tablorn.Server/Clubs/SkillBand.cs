namespace Tablorn.Server.Clubs;

/// <summary>The shares of the computer's five skill tiers, weakest first, against players of some levels.</summary>
internal sealed record SkillBand(int From, int To, IReadOnlyList<double> Shares);
