using Tablorn.Engine;
using Tablorn.Engine.Time;
using Tablorn.Game.Start;

namespace Tablorn.Drive;

/// <summary>The game's templates and commands in a world where nothing has been started, and with no server.</summary>
public class ShellDriver : WorldDriver
{
    public ShellDriver(int seed = 1)
        : base(VirtualCalendar.DefaultStart)
    {
        CreateWorld(new WorldOptions { Seed = seed });
        CommandHandler.instance.init();
    }
}
