namespace Tablorn.Game.Table.Rules;

/// <summary>Why a turn of local eight-ball begins; it travels with "pvp_show_bottom_tip". Above 0 it is a foul or a demand.</summary>
public enum FoulCode
{
    OwnBallPotted = -2,
    Break = -1,
    PlainTurn = 0,
    CueBallPotted = 1,
    NoBallHit = 2,
    NoRail = 3,
    OutOfTime = 4,
    CallPocket = 5,
    MissedSolids = 6,
    MissedStripes = 7,
    BlackHitFirst = 8,
    MissedBlack = 9,
    OpponentQuit = 10,
}
