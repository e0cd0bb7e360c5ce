namespace Tablorn.Game.Tests.Fixtures;

/// <summary>A freshly launched game with a real server of its own, and a wiretap between the two.</summary>
public abstract class GameTest : DrivenTest<GameDriver>
{
    protected GameTest()
        : this(seed: 1) { }

    /// <summary>For a test that plays a whole match, whose course the seed decides.</summary>
    protected GameTest(int seed)
        : this(new Wiretap(), seed) { }

    private GameTest(Wiretap network, int seed)
        : base(new GameDriver(new DriveOptions { Handler = network, Seed = seed })) => Network = network;

    protected Wiretap Network { get; }
}
