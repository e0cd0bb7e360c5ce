/*
 * Checks how a chest display opens, shuts and idles by reading poses and opacities off its child
 * images. Each test spawns its own chest, lets the game play on and compares what it reads with a
 * value taken earlier or with a range. The helpers find the light, lid and lock by child index 0,
 * 2 and 3, so they break if the chest's children change order.
 */
using Tablorn.Engine.Ui.Graphics;
using Tablorn.Game.Kit.Displays;

namespace Tablorn.Game.Tests.Kit;

public sealed class ChestViewTests : ShellTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void The_lid_opens_the_light_comes_and_the_lock_falls_away(int rank)
    {
        var chest = World.Scene.Spawn(new ChestView(200) { Rank = rank });
        Game.Step();
        // Read before Open, as the baseline for the comparisons that follow.
        var (shut, lockAlpha) = (Pose(Lid(chest)), Lock(chest).Alpha);

        chest.Open();
        Game.Wait(1);

        Assert.Equal(1, chest.Openness, 0.01);
        Assert.NotEqual(shut, Pose(Lid(chest)));
        Assert.True(Lock(chest).Alpha < lockAlpha, "the lock fades");
        Assert.Equal(1, Light(chest).Alpha, 0.01);
        chest.Shut();
        // No time passes after Shut, so it has to act at once.
        Assert.Equal((0f, shut), (chest.Openness, Pose(Lid(chest))));
    }

    [Fact]
    public void A_shut_chest_that_idles_lifts_its_lid_a_little_and_lets_it_fall_again()
    {
        var chest = World.Scene.Spawn(new ChestView(200) { Rank = 2 });
        chest.IsIdling = true;
        var seen = new List<float>();
        // Forty samples at 0.05 s cover two seconds.
        for (var i = 0; i < 40; i++)
        {
            Game.Wait(0.05);
            seen.Add(chest.Openness);
        }

        Assert.InRange(seen.Max(), 0.05f, 0.2f);
        Assert.Contains(0f, seen);
        chest.IsIdling = false;
        Assert.Equal(0, chest.Openness);
    }

    /// <summary>Where the lid lies, its turn and its height: an honour lid turns on its hinge, a master lid tips back.</summary>
    private static (float X, float Y, float Angle, float Height) Pose(Image lid) =>
        (lid.X, lid.Y, lid.Angle, lid.Scale.Y);

    private static Image Light(ChestView chest) => (Image)chest.Children[0];

    private static Image Lid(ChestView chest) => (Image)chest.Children[2];

    private static Image Lock(ChestView chest) => (Image)chest.Children[3];
}
