using Tablorn.Engine.Storage;
using Tablorn.Game.Backend.Files;
using Tablorn.Protocol;
using Tablorn.Protocol.Clubs;

namespace Tablorn.Game.Modes.Online.Match.Service;

/// <summary>
/// The seat of a game in play, kept in a private file of the data folder beside the game's other secrets, so that a
/// game started again after it was killed takes its seat back while the room still holds it. The ticket is what
/// takes the seat: it is never logged, and this is not a record, whose text form would show it.
/// </summary>
public sealed class KeptSeat
{
    /// <summary>The account that held the seat; another account's login takes nothing back.</summary>
    public required int UserId { get; init; }

    public required string Ticket { get; init; }
    public required string Host { get; init; }
    public required int Port { get; init; }

    /// <summary>The name by which the room's messages know this player; a new launch takes it on.</summary>
    public required string SocketId { get; init; }

    /// <summary>The name by which the room's messages know the opponent, whom a verdict names as the next shooter.</summary>
    public required string OpponentId { get; init; }

    public required CoinsMarketModel Club { get; init; }

    /// <summary>This player racks the balls of the game.</summary>
    public bool IsMaster { get; init; }

    public int OurScore { get; init; }
    public int EnemyScore { get; init; }

    /// <summary>The all-in pot of the series, as its first game fixed it; null outside the all-in club.</summary>
    public long? Pot { get; init; }

    private static string FilePath => Path.Combine(World.Current.DataFolder, "room-seat.json");

    /// <summary>The seat that a game of this data folder held when it stopped, if any can be read.</summary>
    public static KeptSeat? Load()
    {
        string? text = null;
        FileUtils.Attempt(() => text = File.Exists(FilePath) ? File.ReadAllText(FilePath) : null);
        return
            Json.Read<KeptSeat>(text)
                is { Ticket.Length: > 0, SocketId.Length: > 0, OpponentId.Length: > 0, Port: > 0 } seat
            ? seat
            : null;
    }

    public void Save() => FileUtils.Attempt(() => PrivateFile.Replace(FilePath, Json.Write(this)));

    /// <summary>The seat is no longer this game's to take back: its game ended, or the player left it.</summary>
    public static void Forget() => FileUtils.Attempt(() => File.Delete(FilePath));
}
