using Tablorn.Engine;
using Tablorn.Engine.Time;
using Tablorn.Server;

namespace Tablorn.Drive;

/// <summary>How a <see cref="GameDriver"/> runs. The defaults give a repeatable game that leaves nothing behind.</summary>
public sealed record DriveOptions
{
    /// <summary>The data folder, or null for an empty one that goes with the run.</summary>
    public string? DataFolder { get; init; }
    public int Seed { get; init; } = 1;

    /// <summary>The server to play on, or null for one of the run's own.</summary>
    public Uri? Server { get; init; }

    /// <summary>
    /// The server of another run in this process, to play on beside its game. Its rooms are waited for as the run's
    /// own would be, so that two games on it play the same run every time.
    /// </summary>
    public TablornServer? SharedServer { get; init; }

    /// <summary>The way from the games to the rooms of the server in this process, or null for the straight one.</summary>
    public RoomRoute? RoomRoute { get; init; }

    /// <summary>
    /// The data folder of a server that runs alone, for <c>grant</c> to write to as it does to the run's own server's.
    /// </summary>
    public string? ServerData { get; init; }

    /// <summary>
    /// Whether frames keep to the wall clock, for a game that meets another process's game on a server run alone. The
    /// game then runs as in a window, without waiting for requests.
    /// </summary>
    public bool RealTime { get; init; }

    /// <summary>Carries the requests in place of the network, to watch or spoil them. It goes with the run.</summary>
    public HttpMessageHandler? Handler { get; init; }
    public DateTimeOffset StartTime { get; init; } = VirtualCalendar.DefaultStart;

    /// <summary>Whether each frame waits for the requests in flight. Off, the game runs as it does in a window.</summary>
    public bool Lockstep { get; init; } = true;

    /// <summary>Whether the developer keys answer from the start, as with the game's --developer.</summary>
    public bool Developer { get; init; }

    /// <summary>Plays one frame. A benchmark also draws and times it.</summary>
    public Action<World> PlayFrame { get; init; } = world => world.Step();
}
