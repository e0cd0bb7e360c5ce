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

    /// <summary>A ball of the rack, which both tables follow by its number.</summary>
    public void RackFollowedBall(int number, Node ball)
    {
        RackBall(number, ball);
        _onTable[number] = ball;
    }

    /// <summary>A followed ball dropped on this table.</summary>
    public void PotFollowedBall(int number)
    {
        if (_onTable.Remove(number, out var ball))
            _potted[number] = ball;
    }

    /// <summary>The server's table has this ball down, so it leaves play here without being counted.</summary>
    /// <returns>The ball, or null when this table had it down already.</returns>
    public Node? TakeOffTable(int number)
    {
        if (!_onTable.TryGetValue(number, out var ball))
            return null;
        PotFollowedBall(number);
        if (BallNumbers.GroupOf(number) is { } group)
            ListOf(group).Remove(ball);
        return ball;
    }

    /// <summary>The server's table, or a respot, has this ball in play again, and in its group once.</summary>
    public void PutBackOnTable(int number, Node ball)
    {
        _potted.Remove(number);
        _onTable[number] = ball;
        if (BallNumbers.GroupOf(number) is { } group && !ListOf(group).Contains(ball))
            ListOf(group).Add(ball);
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
