using Tablorn.Drive;
using Tablorn.Engine;

namespace Tablorn.Game.Tests;

/// <summary>Gives each test a freshly launched game with a server of its own. Any fault of the game fails the test.</summary>
public abstract class GameTest(DriveOptions? options = null) : IDisposable
{
    protected GameDriver Game { get; } = new(options);
    protected World World => Game.World;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }
}
