namespace Tablorn.Drive.Monkeying;

/// <summary>What the <see cref="Monkey"/> does for scripts and tests.</summary>
public static class MonkeyBusiness
{
    /// <summary>Uses the game at random, as its seed decides, and then walks home.</summary>
    /// <inheritdoc cref="Monkey.Run"/>
    public static string LetMonkeyLoose(this GameDriver game, double seconds) => new Monkey(game).Run(seconds);

    /// <summary>Lets a monkey loose in each of two games on one server, which meet online now and then.</summary>
    /// <inheritdoc cref="MonkeyPair.Run"/>
    public static string LetMonkeysLoose(this GameDriver game, GameDriver partner, double seconds) =>
        new MonkeyPair(game, partner).Run(seconds);

    /// <summary>Restores the network and gets from anywhere to the home screen, by what a player could do.</summary>
    public static void WalkHome(this GameDriver game) => game.LetMonkeyLoose(seconds: 0);
}
