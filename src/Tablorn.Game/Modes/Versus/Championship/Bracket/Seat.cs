namespace Tablorn.Game.Modes.Versus.Championship.Bracket;

/// <summary>One of a room's two players.</summary>
public enum Seat
{
    First = 1,
    Second = 2,
}

public static class Seats
{
    extension(Seat seat)
    {
        public Seat Other => seat == Seat.First ? Seat.Second : Seat.First;

        /// <summary>The toss of a coin.</summary>
        public static Seat Drawn() => World.Current.Random.Happens(0.5) ? Seat.First : Seat.Second;
    }
}
