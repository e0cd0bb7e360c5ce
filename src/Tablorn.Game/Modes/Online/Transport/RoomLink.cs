using System.Net;

namespace Tablorn.Game.Modes.Online.Transport;

/// <summary>
/// The rooms' server as a host that runs its games on a virtual clock sees it, in the same process. With one in the
/// world, a frame begins only once all that the rooms wrote to this game has arrived, and ends only once the rooms have
/// handled all that it wrote, so that two games on one server play the same run every time.
/// </summary>
/// <param name="HasHandled">Whether the rooms have read that many bytes from this end, and have no work left.</param>
/// <param name="WrittenTo">The bytes that the rooms wrote to this end, or null when they have no connection to it.</param>
public sealed record RoomLink(Func<IPEndPoint, long, bool> HasHandled, Func<IPEndPoint, long?> WrittenTo)
{
    /// <summary>Long enough for a busy machine; a link that takes longer is left, and the frame goes on.</summary>
    internal static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);
}
