namespace Tablorn.Server;

/// <summary>What <see cref="TablornServer.GrantAsync"/> can set on an account.</summary>
public enum Grant
{
    Coins,
    Cash,
    Level,
}
