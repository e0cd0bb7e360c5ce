namespace Tablorn.Game.Modes.Versus.Championship.Bracket;

public enum ChampionShipRoomStatus
{
    /// <summary>Neither player is known.</summary>
    None,

    /// <summary>One player is known.</summary>
    Awating,
    Ready,
    Playing,
    Finish,
}
