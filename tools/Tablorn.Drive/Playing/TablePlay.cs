using Tablorn.Engine.Rendering.Stage;
using Tablorn.Game.Table.State;

namespace Tablorn.Drive.Playing;

/// <summary>Whole games at the table, and a look at where its balls are.</summary>
public static class TablePlay
{
    public const float LongestGameSeconds = 1800;

    /// <summary>Takes the local player's turns, by pointer, until the game is over.</summary>
    /// <exception cref="DriveException">It is not over after <paramref name="seconds"/>, or nobody shoots any more.</exception>
    /// <param name="isThere">Stops the play early once it holds.</param>
    public static void Play(this GameDriver game, double seconds = LongestGameSeconds, Func<bool>? isThere = null)
    {
        game.World.MakeCurrent();
        new Autoplayer(game).Play(seconds, isThere);
    }

    /// <summary>"number x y", in pixels, for each ball on the table.</summary>
    public static IEnumerable<string> Balls(this GameDriver game)
    {
        game.World.MakeCurrent();
        return from ball in GameController.instance.ballsScripts.Values
            where !ball.IsPotted
            orderby ball.ballInfo.number
            let pixel = Camera.Main.WorldToPixel(ball.Node.WorldPosition)
            select $"{ball.ballInfo.number} {pixel.X:0} {pixel.Y:0}";
    }
}
