namespace Tablorn.Server;

/// <summary>What <see cref="TablornServer.GrantAsync"/> can set on an account.</summary>
public enum Grant
{
    Coins,
    Cash,
    Level,

    /// <summary>The levels of the map from the first up to this one, cleared with three stars.</summary>
    Levels,

    /// <summary>Vouchers of Christmas night, added to those of the night that runs, as club wins would.</summary>
    Vouchers,
}
