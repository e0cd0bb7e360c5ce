/*
 * Two separate scales describe a real-time match: where this device stands with its room, and how
 * far its return has come. Both begin at NONE, which is 0 and so the value of an unset field. No
 * member has an explicit number, so inserting or reordering one shifts the values of those after
 * it.
 */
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

/// <summary>Where this device stands with its room.</summary>
public enum PVPRoomState
{
    /// <summary>No room: heartbeats stop.</summary>
    NONE,
    QUICK_JOIN_ROOM,
    QUICK_JOIN_ROOM_ERROR,
    MATCHING,
    MATCHSUCC,
    PLAY_STATUS_PREPARE,
    PLAY_STATUS_READY,
    PLAYING,
    FINISH,
}

/// <summary>How far this device's return to its room has come.</summary>
public enum PVPReconnectState
{
    NONE,
    ONLINE,
    SYNCDATA,
    GAMEFINISH,
}
