namespace Tablorn.Drive.Playing;

/// <summary>Two games in one process, each with its own world, that meet over the network in real time.</summary>
public static class TwoGames
{
    /// <summary>Reads or acts in a game's world.</summary>
    public static T In<T>(this GameDriver game, Func<T> read)
    {
        game.World.MakeCurrent();
        return read();
    }

    public static void In(this GameDriver game, Action act) =>
        game.In(() =>
        {
            act();
            return 0;
        });

    /// <summary>Plays frames of every game until a condition holds, giving the network real time between them.</summary>
    /// <param name="state">What to say of the games when they do not get there in time.</param>
    public static void Pump(Func<bool> isDone, GameDriver[] games, TimeSpan patience, Func<string>? state = null)
    {
        var deadline = DateTime.UtcNow + patience;
        while (!isDone())
        {
            if (DateTime.UtcNow > deadline)
                throw new DriveException("The games did not get there in time. " + state?.Invoke());
            foreach (var game in games)
                game.Step();
            Thread.Sleep(1);
        }
    }
}
