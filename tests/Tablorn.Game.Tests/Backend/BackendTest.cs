/*
 * Puts a game world in front of a fake server for the backend tests that derive from it. The
 * constructor routes the backend settings to that server with a one-second timeout, then spawns a
 * node whose script can listen for notifications. A test scripts the server's answers, lets the
 * game run, and then reads what was saved, sent or notified.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.Backend;
using Tablorn.Game.Backend.Saves;
using Tablorn.Game.Tests.App;

namespace Tablorn.Game.Tests.Backend;

/// <summary>An unstarted game in front of a <see cref="FakeServer"/>.</summary>
public abstract class BackendTest : ShellTest
{
    private readonly Ear _ear = new();

    protected BackendTest()
    {
        World.Set(
            new BackendSettings(Task.FromResult(new Uri(FakeServer.Address)))
            {
                Handler = Server,
                Timeout = TimeSpan.FromSeconds(1),
            }
        );
        World.Scene.Spawn("Game", _ear);
    }

    public static TheoryData<Breakage> Breakages => [.. Enum.GetValues<Breakage>()];

    protected FakeServer Server => World.Get<FakeServer>();
    protected static SaveManager Saves => SaveManager.Instance;

    /// <summary>The notifications of a name that are sent from now on. They no longer open their screen.</summary>
    protected List<Notification> Heard(string name)
    {
        // The returned list is live: it starts empty and grows as notifications arrive, so call
        // this before the action under test.
        Facade.Instance.RegisterCommand<Nothing>(name);
        return _ear.Hear(name);
    }

    private sealed class Nothing : SimpleCommand
    {
        public override void Execute(Notification notification) { }
    }

    private sealed class Ear : GameScript
    {
        public List<Notification> Hear(string name)
        {
            List<Notification> heard = [];
            Listen<Notification>(name, heard.Add);
            return heard;
        }
    }
}
