namespace Tablorn.Game.Modes.Versus.Championship.Bracket;

public enum ChampionShipRoomPVPType
{
    /// <summary>Two people.</summary>
    PVP,

    /// <summary>The player against the computer, on the table.</summary>
    PVN,

    /// <summary>Two generated opponents, whose game is simulated.</summary>
    NVN,
}
