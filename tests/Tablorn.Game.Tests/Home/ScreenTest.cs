using Tablorn.Drive;
using Tablorn.Engine.Ui;
using Tablorn.Game.Tests.Backend;

namespace Tablorn.Game.Tests.Home;

/// <summary>For a screen that is opened by itself, in a game that has not started.</summary>
public abstract class ScreenTest : BackendTest
{
    protected IReadOnlyList<string> Texts => new ScreenReader(World).Texts();

    protected void Click(string name)
    {
        Assert.IsAssignableFrom<Pressable>(World.Scene.Find(name)).Click();
        Step(2);
    }
}
