/*
 * Points the game's backend at the FakeServer held by the World, with no client timeout, and
 * offers each Breakage as a row for theories.
 */
namespace Tablorn.Game.Tests.Fixtures;

/// <summary>An unstarted game in front of a <see cref="FakeServer"/>.</summary>
public abstract class BackendTest : ShellTest
{
    protected BackendTest() =>
        World.Set(
            new BackendSettings(Task.FromResult(new Uri(FakeServer.Address)))
            {
                Handler = Server,
                Timeout = Timeout.InfiniteTimeSpan,
            }
        );

    public static TheoryData<Breakage> Breakages => [.. Enum.GetValues<Breakage>()];

    protected FakeServer Server => World.Get<FakeServer>();
}
