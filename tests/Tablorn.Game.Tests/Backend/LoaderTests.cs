/*
 * Checks two loaders: the one that turns a named template into a single scene node, and the one
 * that plays particle effects from holder nodes. Both tests register templates first, because the
 * loaders find them by path and name. Time is then stepped by hand, so callbacks and particle
 * counts can be read at known moments.
 */
using Tablorn.Engine.Animation;
using Tablorn.Engine.Scenes;
using Tablorn.Game.Backend;
using Tablorn.Game.Backend.Effects;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Tests.App;

namespace Tablorn.Game.Tests.Backend;

public sealed class LoaderTests : ShellTest
{
    [Fact]
    public void ANameHoldsOneTableEvenWhenItIsRemovedWhileLoading()
    {
        List<string> answered = [];
        World.Templates.Register("Test/Table", () => new Node());
        Add("given up");
        // Removing the name while it loads drops the first callback, so "given up" is not
        // answered.
        ResourceManager.instance.remove("Table");
        Add("wanted");
        Add("repeated");
        Step(2);

        Assert.Equal(["wanted"], answered);
        Assert.Single(World.Scene.Roots, node => node.Name == "Table");

        void Add(string caller) => ResourceManager.instance.add("Test/", "Table", _ => answered.Add(caller));
    }

    [Fact]
    public void AnEffectBurstsReportsItsEndOnceAndReturnsToItsOwnHolder()
    {
        var sparks = new Particles(new ParticleStyle { Burst = 5, Seconds = (1, 1) });
        World.Templates.Register(GlobalConstant.EFFECT_PATH + "Sparks", () => sparks);
        // The first holder has no matching template. Index 0 of the loader therefore plays the
        // sparks of the second holder, and that is where they must return.
        Node[] holders = [new("NoSuchEffect"), new("Sparks")];
        var loader = new EffectLoader(holders);
        var scene = World.Scene.Spawn(new Node { Children = holders, Components = [loader] });

        var ends = 0;
        loader.playOnFollow(0, scene)._callback = _ => ends++;
        Wait(0.5);
        // Particles live for one second, so after half a second all 5 are there and no end has
        // been reported.
        Assert.Equal((5, 0), (sparks.Count, ends));

        Wait(3);
        loader.recy(0);
        Assert.Equal((1, holders[1]), (ends, sparks.Parent));
    }
}
