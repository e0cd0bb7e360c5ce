namespace Tablorn.Drive;

/// <summary>The store that a driven game buys from.</summary>
public enum StoreKind
{
    Closed,
    Sandbox,
}
