using Tablorn.Protocol.Accounts;
using Tablorn.Protocol.Clubs;
using Tablorn.Rules;
using static Tablorn.Game.App.GlobalDef;

namespace Tablorn.Game.Table.State;

// The one place that writes the match. A local table and an online match call the same operations, each of which
// leaves the state whole, so that a turn received from the other side reads exactly like one played here.
public sealed partial class PVPController
{
    // The player and the series

    /// <summary>The player has logged in; an online match shows this record for the local side.</summary>
    public void SignIn(UserModel player) => MPlayerInfo = player;

    /// <summary>The player enters a club, paying the stake or watching a video for it.</summary>
    public void EnterClub(bool paidByVideo) => IsFromRv = paidByVideo;

    /// <summary>A video pays for one game only: the next game of the series is staked again.</summary>
    public void ClearVideoEntry() => IsFromRv = false;

    /// <summary>The tutorial sends the player into the first club, which it pays for.</summary>
    public void EnterFirstClub()
    {
        isForceGuidePVPState = true;
        IsFromRv = false;
    }

    /// <summary>The number drawn against the server's online share for the last entry to a club.</summary>
    public void NoteOnlineDraw(float drawn) => CurrentPvpRate = drawn;

    /// <summary>The club whose table is being played.</summary>
    public void SitDown(CoinsMarketModel club) => pvpClubModel = club;

    /// <summary>The player's level as the series begins, which the result compares with the level after it.</summary>
    public void NoteStartLevel(int level)
    {
        userLvBeforeEnterPvp = level;
        pvp_end_Data = pvp_end_Data with { player_1_Startlevel = level };
    }

    /// <summary>The games won so far against this opponent, by player one and by the other side.</summary>
    public void KeepScore(int ours, int theirs) => (ourScore, enemyScore) = (ours, theirs);

    // A game

    /// <summary>The table to come is the practice table, or a game against an opponent.</summary>
    public void PrepareTable(bool practice) => isPVPExercise = practice;

    /// <summary>The game begins, with the break for player one or for the other side.</summary>
    public void StartGame(bool playerBreaks) => isTurn2Player_1 = playerBreaks;

    /// <summary>The practice table is racked again, for the player to break.</summary>
    public void StartPractice() => isPVPExercise = isTurn2Player_1 = true;

    /// <summary>The club's rules for calling a pocket: for the black, or for every shot once the groups are set.</summary>
    public void SetCalling(bool forTheBlack, bool forEveryShot) =>
        (choosePotMode, anyhitChoosePotMode) = (forTheBlack, forEveryShot);

    /// <summary>A pocket of the table, which a shot may call by its name.</summary>
    public void RegisterPocket(Node pocket) => _pockets[pocket.Name] = pocket;

    /// <summary>A ball of the rack is in play, in its group's list if it has one.</summary>
    public void RackBall(int number, Node ball)
    {
        if (BallNumbers.GroupOf(number) is { } group)
            ListOf(group).Add(ball);
    }

    /// <summary>The balls of the rack that the rules and the opponent look for.</summary>
    public void Rack(Node black, Node apex, Node backUp, Node backDown) =>
        (ball8, _atFrontBall, atBehindBallUp, atBehindBallDown) = (black, apex, backUp, backDown);

    // A shot

    /// <summary>A shot is struck: the clock stops, and the pots of this shot start from none.</summary>
    public void StrikeShot()
    {
        isTimerStop = true;
        _drops.Strike();
    }

    /// <summary>Player one has struck a shot that counts for the match.</summary>
    public void CountStroke() => poleNum++;

    /// <summary>The balls have come to rest after a shot, so the break is over.</summary>
    public void BallsAtRest() => isFirstPole = false;

    public void CallPocket(string pocket) => choosePot = pocket;

    /// <summary>The shot clock of the side on turn runs.</summary>
    public void RunClock() => isTimerStop = false;

    /// <summary>The shot clock has stopped, on time or for a shot.</summary>
    public void StopClock() => isTimerStop = true;

    /// <summary>The turn that starts next resumes its clock with these seconds left; 0 gives it a full clock.</summary>
    public void CarryClock(int seconds) => ClockResumesWith = seconds;

    /// <summary>The game went to the background at this time, in Unix milliseconds.</summary>
    public void Suspend(long at) => timeToBackground = at;

    public void Resume() => timeToBackground = 0;

    // Pots

    /// <summary>The cue ball dropped: it counts among both groups' pots of this shot, and after a legal black it loses.</summary>
    public void PotCueBall()
    {
        goalType = kGoalType.kOther;
        _drops.CueBall();
        if (_drops.BlackWon)
            Decide(shooterWins: false);
    }

    /// <summary>The first ball potted after the break gives the shooter its group; a black gives it the stripes.</summary>
    public void AssignGroups(BallGroup? potted)
    {
        var shooters = EightBallDrops.GroupGiven(potted);
        SetGroups(isTurn2Player_1 ? shooters : shooters.Other());
    }

    /// <summary>A developer put a saved position back: these balls are in play, and the groups are as it says.</summary>
    public void RestoreGroups(bool hasRule, bool playerSolid, IEnumerable<(Node Ball, BallGroup? Group)> balls)
    {
        _solids.Clear();
        _stripes.Clear();
        foreach (var (ball, group) in balls)
        {
            if (group is { } inGroup)
                ListOf(inGroup).Add(ball);
        }
        this.hasRule = hasRule;
        isPlayerSolid = playerSolid;
    }

    /// <summary>Player one plays this group, or the table is open again.</summary>
    public void SetGroups(BallGroup? playerGroup)
    {
        hasRule = playerGroup is not null;
        isPlayerSolid = playerGroup == BallGroup.Solids;
    }

    /// <summary>
    /// A ball of a group dropped. One that is no longer in its group's list is already out of play, and counting it
    /// again would clear the group early.
    /// </summary>
    public void PotGroupBall(Node ball, BallGroup group)
    {
        goalType = group == BallGroup.Solids ? kGoalType.kSolid : kGoalType.kStriped;
        if (!ListOf(group).Remove(ball))
            return;

        if (group == BallGroup.Solids)
            solidPoted++;
        else
            stripedPoted++;
        _drops.GroupBall(group);
    }

    /// <summary>The black dropped before the groups were set, and goes back on the table.</summary>
    public void PotBlackEarly() => isBall8PotUnRule = true;

    public void BlackRespotted() => isBall8PotUnRule = false;

    /// <summary>The black dropped with the groups set: legally, or so that the shooter loses.</summary>
    public void PotBlack(bool legally)
    {
        _drops.Black(won: legally);
        Decide(shooterWins: legally);
    }

    // The turn

    /// <summary>The shot kept the table for the side that played it, or lost it.</summary>
    public void SettleShot(bool keptTable) => isConnectPole = keptTable;

    /// <summary>The turn goes to player one or to the other side.</summary>
    public void PassTurn(bool toPlayer) => isTurn2Player_1 = toPlayer;

    /// <summary>The turn goes to the other side.</summary>
    public void PassTurn() => PassTurn(!isTurn2Player_1);

    /// <summary>A foul gives the other side the turn with the cue ball in hand.</summary>
    public void GiveBallInHand() => PassTurn();

    /// <summary>The opponent praised the new player's first pot, which it does once.</summary>
    public void PraiseFirstPot() => isBallOneGoal = false;

    // The end

    /// <summary>The game is over; its result is already known, or is decided after.</summary>
    public void EndGame() => isGameOver = true;

    /// <summary>The game is over, won or lost by player one.</summary>
    public void EndGame(bool playerWon)
    {
        EndGame();
        gameResult = playerWon ? kGameResult.kPWin : kGameResult.kPLost;
    }

    /// <summary>Player one leaves the game, and so loses it.</summary>
    public void Concede() => gameResult = kGameResult.kPLost;

    /// <summary>The computer opponent has gone, and takes no rematch.</summary>
    public void LoseOpponent() => OpponentOffline = true;

    public void ShowResult() => isInResultPage = true;

    /// <summary>The figures of the game that has ended: how long it took, and the cue that played it.</summary>
    public void RecordEnd(int seconds, int cueId) =>
        pvp_end_Data = pvp_end_Data with { gameTotalTime = seconds, poleNum = poleNum, cue_id = cueId };

    /// <summary>The longest runs of pots of the game, by player one and by the other side.</summary>
    public void RecordCombos(int player, int opponent) =>
        pvp_end_Data = pvp_end_Data with { player_combo = player, ai_combo = opponent };

    /// <summary>The event items won in the marked pocket this game, which the settlement banks.</summary>
    public int BankEventItems(int won)
    {
        pvp_end_Data = pvp_end_Data with { gc_certificate = won };
        return won;
    }

    private List<Node> ListOf(BallGroup group) => group == BallGroup.Solids ? _solids : _stripes;

    private void Decide(bool shooterWins)
    {
        gameResult = shooterWins == isTurn2Player_1 ? kGameResult.kPWin : kGameResult.kPLost;
        isGameOver = true;
    }
}
