namespace Tablorn.Server.Wallet;

/// <summary>How often an account has had the thing that a key names.</summary>
internal sealed class Claim
{
    public required int AccountId { get; init; }
    public required string Key { get; init; }
    public int Times { get; set; }
}
