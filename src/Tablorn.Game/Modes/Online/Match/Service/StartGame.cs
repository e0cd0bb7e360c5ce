using Tablorn.Game.Table.Balls;
using Tablorn.Protocol.Clubs;

namespace Tablorn.Game.Modes.Online.Match.Service;

/// <summary>A step of a real-time game's start, for its command.</summary>
/// <param name="Rack">The room master's balls, which the other device builds its table from.</param>
public sealed record StartGame(
    StartGame.Step Kind,
    string PanelToLeave,
    CoinsMarketModel Club,
    IReadOnlyList<StructBallInitInfo>? Rack = null
)
{
    public enum Step
    {
        /// <summary>This device racks: its table loads.</summary>
        RoomMaster,

        /// <summary>The rack has come: this device's table loads from it.</summary>
        Opponent,

        /// <summary>The server named the breaker: the in-match screen opens.</summary>
        FirstPlay,

        /// <summary>A game started again goes back to the seat that it held: the table loads, to be sent by the room.</summary>
        Return,
    }
}
