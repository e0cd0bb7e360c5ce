namespace Tablorn.Game.Tests;

/// <summary>A game whose server's replies a test can replace.</summary>
public abstract class SpoiltGameTest : GameTest
{
    protected SpoiltGameTest()
        : this(new SpoiltNetwork()) { }

    private SpoiltGameTest(SpoiltNetwork network)
        : base(new() { Handler = network }) => Replies = network.Replies;

    protected Dictionary<string, string?> Replies { get; }
}
