using Tablorn.Game.App;
using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.App.Timing;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Backend.Caches;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Backend.Saving;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Bridge;
using Tablorn.Game.Table;
using Tablorn.Game.Table.Balls;
using Tablorn.Game.Table.Shots;
using Tablorn.Game.Table.State;
using Tablorn.Protocol.Accounts;
using Tablorn.Protocol.Clubs;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.GlobalDef;
using static Tablorn.Game.App.Shortcuts;
namespace Tablorn.Game.Realtime.Match.Service;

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
    }
}
