using Tablorn.Physics;

namespace Tablorn.Game.App;

/// <summary>The layers of the table's objects, which decide what collides and what a cast sees.</summary>
public static class TableLayers
{
    /// <summary>The cue ball at rest and on its way to an aimed contact: it passes through the other balls.</summary>
    public const int CueBall = 8;

    public const int Balls = 10;

    /// <summary>Lines that stop only a ball in hand: across each pocket's mouth, and the head string on the break.</summary>
    public const int PotBumper = 11;

    /// <summary>The markers that the computer aims at.</summary>
    public const int AimPots = 12;

    /// <summary>The cushions.</summary>
    public const int GamePlay = 13;

    /// <summary>What the pointer can tap or drag.</summary>
    public const int Clicks = 14;

    /// <summary>What the player's aim line ends on.</summary>
    public static LayerMask Aim => LayerMask.Of(GamePlay, Balls);

    /// <summary>What the computer's line tests see.</summary>
    public static LayerMask Opponent => LayerMask.Of(GamePlay, Balls, AimPots);
}
