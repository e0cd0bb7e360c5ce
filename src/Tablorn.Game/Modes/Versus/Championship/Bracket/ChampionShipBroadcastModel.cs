using Tablorn.Rules;

namespace Tablorn.Game.Modes.Versus.Championship.Bracket;

/// <summary>How a simulated game stands.</summary>
public sealed class ChampionShipBroadcastModel
{
    public const int GroupSize = BallNumbers.GroupSize;

    public required int roomId { get; init; }

    public Seat currentUser { get; set; } = Seat.First;

    /// <summary>The seconds left of the present shot.</summary>
    public int currentCostTime { get; set; }

    /// <summary>How many more pots the shooter makes without losing the turn.</summary>
    public int currentContinuousHit { get; set; }

    public int user1RemainBall { get; set; } = GroupSize;

    public int user2RemainBall { get; set; } = GroupSize;

    public Seat? winner { get; set; }

    /// <summary>The break has been announced.</summary>
    public bool kickOff { get; set; }

    /// <summary>The balls of the shooter's group that are still on the table.</summary>
    public int ShooterBalls
    {
        get => currentUser == Seat.First ? user1RemainBall : user2RemainBall;
        set
        {
            if (currentUser == Seat.First)
                user1RemainBall = value;
            else
                user2RemainBall = value;
        }
    }
}
