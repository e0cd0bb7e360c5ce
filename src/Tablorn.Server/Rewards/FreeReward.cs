using Tablorn.Server.Wallet;

namespace Tablorn.Server.Rewards;

/// <summary>A reward that a player may claim so often a day, with a wait between two claims.</summary>
internal sealed record FreeReward(int Id, Money Pays, int SpacingSeconds, int TimesADay)
{
    public string Key => $"free-reward/{Id}";
}
