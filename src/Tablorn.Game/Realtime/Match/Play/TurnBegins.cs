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
using Tablorn.Protocol.Rooms;

namespace Tablorn.Game.Realtime.Match.Play;

/// <summary>The server has started a turn: the verdict that it follows, and the seconds left of a resumed clock.</summary>
/// <param name="RemainingSeconds">0 for a full clock.</param>
public sealed record TurnBegins(PVPBallAllStop? Verdict, int RemainingSeconds);
