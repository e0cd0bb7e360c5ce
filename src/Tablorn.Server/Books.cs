namespace Tablorn.Server;

/// <summary>An account's balances, and what the rows of its ledger add up to. They agree unless money went astray.</summary>
public readonly record struct Books(Holding Balances, Holding Ledger)
{
    public bool Agree => Balances == Ledger;
}

/// <summary>Coins and cash.</summary>
public readonly record struct Holding(long Coins, long Cash);
