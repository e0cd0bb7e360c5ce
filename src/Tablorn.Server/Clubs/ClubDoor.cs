using Tablorn.Protocol.Clubs;
using Tablorn.Server.Accounts;
using Tablorn.Server.Http;

namespace Tablorn.Server.Clubs;

/// <summary>
/// Who may come in: a club opens at its level, a festival club in its window, and a video may open a club above the
/// player's level for one entry. The stake and the exchange at the door ask the same.
/// </summary>
internal sealed class ClubDoor(ClubCatalogue catalogue)
{
    private const string VideoUnlockKey = "video-unlock";

    /// <summary>Refuses a player who may not enter the club now.</summary>
    public void RequireOpen(Player player, Club club)
    {
        if (player.Level.Number < club.Level && !HasUnlock(player, club))
            throw new RefusalException(RefusalCode.NotAllowed, $"{club.Name} opens at level {club.Level}.");
        if (club.Kind == ClubKind.Festival && !catalogue.Festival.IsOpen(player.Clock.Today))
            throw new RefusalException(RefusalCode.NotAllowed, "The festival is closed.");
    }

    /// <summary>Lets the player in, using up the unlock that a club above their level needs.</summary>
    public void Enter(Player player, Club club)
    {
        RequireOpen(player, club);
        if (player.Level.Number < club.Level)
            player.Claims.Tally(UsedKey(club));
    }

    /// <summary>Records that a video opened the club for one entry.</summary>
    public void Unlock(Player player, Club club)
    {
        if (player.Level.Number >= club.Level)
            throw new RefusalException(RefusalCode.AlreadyDone, $"{club.Name} is open to you already.");
        player.Claims.TakeDaily(VideoUnlockKey, catalogue.VideoUnlocksADay);
        player.Claims.Tally(GrantedKey(club));
    }

    private static bool HasUnlock(Player player, Club club) =>
        player.Claims.Count(GrantedKey(club)) > player.Claims.Count(UsedKey(club));

    private static string GrantedKey(Club club) => $"{VideoUnlockKey}/{club.Id}";

    private static string UsedKey(Club club) => $"{VideoUnlockKey}/{club.Id}/used";
}
