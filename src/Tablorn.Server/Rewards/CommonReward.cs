using Tablorn.Server.Wallet;

namespace Tablorn.Server.Rewards;

/// <summary>A reward that an account can claim once, by its id.</summary>
internal sealed record CommonReward(int Id, string Title, Money Pays, bool NeedsProfile = false);
