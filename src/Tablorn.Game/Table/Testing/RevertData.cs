using Tablorn.Game.Table.Shots;

namespace Tablorn.Game.Table.Testing;

/// <summary>A table position as a developer saved it, one JSON line to a file.</summary>
public sealed class RevertData
{
    /// <summary>Where each ball on the table stands, by the name of its node.</summary>
    public Dictionary<string, VectorData> stepPos { get; set; } = [];

    /// <summary>The groups were set.</summary>
    public bool hasRule { get; set; }

    /// <summary>Player one plays the solids.</summary>
    public bool isPlayerSolid { get; set; }

    /// <summary>The balls already potted, by number; only the keys count.</summary>
    public Dictionary<string, string> intoBalls { get; set; } = [];
}
