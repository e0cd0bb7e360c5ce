namespace Tablorn.Game.Table.Play;

/// <summary>Why an eight-ball turn is cut short: the body of "pvp_player_switch".</summary>
public enum TimeOutReason
{
    PlayerClock = 0,
    OpponentClock = 1,
    ShotTakenBack = 3,
}
