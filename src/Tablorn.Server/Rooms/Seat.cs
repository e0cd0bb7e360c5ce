using Tablorn.Protocol.Rooms;

namespace Tablorn.Server.Rooms;

/// <summary>
/// One player's place in a room, from its lookup on. Its ticket is what the player names to take it; the socket id is
/// the name by which the room's messages know the player. Only the room's queue touches it after the lookup.
/// </summary>
internal sealed class Seat(
    Room room,
    string ticket,
    string socketId,
    int accountId,
    PlayerInfo info,
    Cue cue,
    long lookedUpAt
)
{
    public Room Room => room;
    public string Ticket => ticket;
    public string SocketId => socketId;
    public int AccountId => accountId;

    /// <summary>The member as its account describes it, with the role and status left for the room to fill.</summary>
    public PlayerInfo Info => info;

    /// <summary>The equipped cue, its time included.</summary>
    public Cue Cue => cue;

    /// <summary>The cue as both members are shown it at each of this member's turns: without its force.</summary>
    public Cue ShownCue { get; } = new(cue) { CueForce = 0 };

    /// <summary>When the lookup gave the seat, as a timestamp of the room clock.</summary>
    public long LookedUpAt => lookedUpAt;

    /// <summary>The connection that speaks for the seat, or null while none does.</summary>
    public RoomConnection? Connection { get; set; }

    public bool Joined { get; set; }
    public bool Closed { get; set; }

    /// <summary>Reported READY since the table began to load.</summary>
    public bool Ready { get; set; }

    /// <summary>Asked for another game since the last one ended.</summary>
    public bool WantsRematch { get; set; }

    public bool IsOnline => Connection is not null;

    /// <summary>The chat lines that the member may still send.</summary>
    public Allowance Chat { get; } = ChatAllowance.Make();
}
