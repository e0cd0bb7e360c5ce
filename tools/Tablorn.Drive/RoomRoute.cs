using Tablorn.Engine.Time;
using Tablorn.Game.Modes.Online.Transport;
using Tablorn.Server.Rooms;

namespace Tablorn.Drive;

/// <summary>
/// A way to the rooms of a server in this process other than the straight one, such as a proxy that the games connect
/// to instead.
/// </summary>
/// <param name="Address">What the room lookup of a run's own server names.</param>
/// <param name="Link">How each frame of a game waits for the rooms along the way, on that game's clock.</param>
public sealed record RoomRoute(RoomEndpoint Address, Func<RoomServer, VirtualCalendar, RoomLink> Link);
