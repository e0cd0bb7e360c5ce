using Tablorn.Engine.Scenes;
using Tablorn.Engine.Ui.Graphics;
using Tablorn.Game.App.Effects;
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

    [Fact]
    public void An_effect_bursts_reports_its_end_once_and_returns_to_its_own_holder()
    {
        var sparks = new Particles(new ParticleStyle { Burst = 5, Seconds = (1, 1) });
        World.Templates.Register(GlobalConstant.EFFECT_PATH + "Sparks", () => sparks);
        Node[] holders = [new("NoSuchEffect"), new("Sparks")];
        var loader = new EffectLoader(holders);
        var scene = World.Scene.Spawn(new Node { Children = holders, Components = [loader] });

        var ends = 0;
        loader.playOnFollow(0, scene)._callback = _ => ends++;
        Game.Wait(0.5);
        Assert.Equal((5, 0), (sparks.Count, ends));

        Game.Wait(3);
        loader.recy(0);
        Assert.Equal((1, holders[1]), (ends, sparks.Parent));
    }
}
