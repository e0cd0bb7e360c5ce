namespace Tablorn.Rules;

/// <summary>Where the side that has just shot stands in a game of eight-ball. The default is an open table.</summary>
public readonly record struct Shooter
{
    /// <summary>The shooter's balls; null while the table is open.</summary>
    public BallGroup? Group { get; init; }

    /// <summary>The groups were decided by this very shot, so it was played on an open table.</summary>
    public bool GroupIsNew { get; init; }

    /// <summary>All seven of the shooter's balls are down.</summary>
    public bool GroupCleared { get; init; }

    /// <summary>The pocket that the shooter's balls must reach; null where shots need no call.</summary>
    public string? CalledPocket { get; init; }
}
