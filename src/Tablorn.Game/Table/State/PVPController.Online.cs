using Tablorn.Rules;
using static Tablorn.Game.App.GlobalDef;

namespace Tablorn.Game.Table.State;

// The operations of a match over the network, where the shooter's device and the server have their say.
public sealed partial class PVPController
{
    /// <summary>This device racks the balls of the match, or the other one does.</summary>
    public void TakeRoomRole(bool racks) => isPlayer1RoomMaster = racks;

    /// <summary>
    /// The shooter's device has set the groups. The table takes them at once if it has already seen the pot that set
    /// them, and otherwise at that pot.
    /// </summary>
    public void HearGroups(bool playerHasSolids, bool potSeen)
    {
        isPlayerSolid = playerHasSolids;
        MSyncRule = true;
        if (potSeen)
            hasRule = true;
    }

    /// <summary>A watched pot: the groups that the shooter's device set hold from now on.</summary>
    /// <returns>Whether they were set only now.</returns>
    public bool TakeHeardGroups()
    {
        if (hasRule || !MSyncRule)
            return false;
        hasRule = true;
        return true;
    }

    /// <summary>The server's table after this device's return: groups, the counts of its lists, and the break.</summary>
    public void Resync(BallGroup? playerGroup, bool breakPending)
    {
        SetGroups(playerGroup);
        solidPoted = BallNumbers.GroupSize - solidBalls.Count;
        stripedPoted = BallNumbers.GroupSize - stripedBalls.Count;
        isFirstPole = breakPending;
    }

    /// <summary>The server has ended the game, which the last verdict or the server itself decided.</summary>
    /// <param name="playerWon">Null while nothing says who won.</param>
    public void EndOnline(bool? playerWon)
    {
        EndGame();
        if (playerWon is { } won)
            gameResult = won ? kGameResult.kPWin : kGameResult.kPLost;
    }
}
