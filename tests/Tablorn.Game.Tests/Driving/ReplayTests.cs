using Tablorn.Drive.Scripting;

namespace Tablorn.Game.Tests.Driving;

public sealed class ReplayTests
{
    [Fact]
    public void The_same_seed_and_script_give_the_same_run() => Assert.Equal(Replay(seed: 7), Replay(seed: 7));

    /// <summary>What a stretch of random play leaves on the screen, down to the rectangles.</summary>
    private static string Replay(int seed)
    {
        using var game = new GameDriver(new DriveOptions { Seed = seed });
        var output = new StringWriter();
        new ScriptRunner(game, output).Run(new StringReader("monkey 40\ntexts\ntree"));
        return output.ToString();
    }
}
