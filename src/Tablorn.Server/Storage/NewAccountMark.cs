namespace Tablorn.Server.Storage;

/// <summary>
/// The address that an account was last made from, on a database that several servers share: each new account marks
/// its address before it counts the others made from there, so that two made at once on two servers are counted one
/// after the other.
/// </summary>
internal sealed class NewAccountMark
{
    /// <summary>The hash of the address.</summary>
    public required string From { get; init; }

    /// <summary>When an account was last made from it, in Unix seconds.</summary>
    public long At { get; set; }
}
