/*
 * Requests one name three times before the game steps, so that loading is still pending: the
 * removed request must not be answered, the next one is, and the repeated one adds neither a
 * callback nor a second node.
 */
using Tablorn.Engine.Scenes;
using Tablorn.Game.Backend.Packs;

namespace Tablorn.Game.Tests.Backend.Files;

public sealed class LoaderTests : ShellTest
{
    [Fact]
    public void A_name_holds_one_table_even_when_it_is_removed_while_loading()
    {
        List<string> answered = [];
        World.Templates.Register("Test/Table", () => new Node());
        Add("given up");
        ResourceManager.instance.remove("Table");
        Add("wanted");
        Add("repeated");
        Game.Step(2);

        Assert.Equal(["wanted"], answered);
        Assert.Single(World.Scene.Roots, node => node.Name == "Table");

        void Add(string caller) => ResourceManager.instance.add("Test/", "Table", _ => answered.Add(caller));
    }
}
