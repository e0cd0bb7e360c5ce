namespace Tablorn.Game.Tests.Fixtures;

/// <summary>A freshly launched game with a real server of its own, and a wiretap between the two.</summary>
public abstract class GameTest : DrivenTest<GameDriver>
{
    protected GameTest()
        : this(new Wiretap()) { }

    private GameTest(Wiretap network)
        : base(new GameDriver(new DriveOptions { Handler = network })) => Network = network;

    protected Wiretap Network { get; }
}
