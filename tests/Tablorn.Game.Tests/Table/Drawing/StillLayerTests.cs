using System.Security.Cryptography;
using SkiaSharp;
using Tablorn.Engine.Rendering;
using Tablorn.Engine.Rendering.Stage;

namespace Tablorn.Game.Tests.Table.Drawing;

public sealed class StillLayerTests
{
    private static readonly SKImageInfo Window = new(Viewport.DesignWidth, Viewport.DesignHeight);

    // The room, the table and the racked balls' shadows are copied until the break moves them; the rolling balls, the
    // cue and the dialog are drawn over the copy. Each frame waits for its pictures, so that two runs of one seed draw alike.
    [Fact]
    public void Frames_that_copy_the_still_table_are_the_frames_that_drawing_it_afresh_gives()
    {
        var copied = Play(reusesStills: true, sideBySide: false);
        var drawn = Play(reusesStills: false, sideBySide: false);

        Assert.True(copied.Count(frame => frame.FromLayer) > 100, "Too few frames copied the still table.");
        Assert.DoesNotContain(drawn, frame => frame.FromLayer);
        AssertAlike(drawn, copied);
    }

    // The balls of a frame drawn straight into its pixels are painted on several cores, in bands of rows that cut
    // through them: the racked balls touch, and the rolling ones pass over one another.
    [Fact]
    public void Frames_whose_balls_are_painted_side_by_side_are_the_frames_that_painting_them_in_turn_gives()
    {
        var sideBySide = Play(reusesStills: true, sideBySide: true);
        var inTurn = Play(reusesStills: false, sideBySide: false);

        Assert.True(
            sideBySide.Count(frame => frame.BallsSideBySide) > 100,
            "Too few frames painted the balls side by side."
        );
        Assert.DoesNotContain(inTurn, frame => frame.BallsSideBySide);
        AssertAlike(inTurn, sideBySide);
    }

    private static void AssertAlike(List<Frame> redrawn, List<Frame> frames)
    {
        Assert.Equal(redrawn.Select(frame => frame.Phase), frames.Select(frame => frame.Phase));
        var differing = Enumerable.Range(0, redrawn.Count).Where(i => redrawn[i].Hash != frames[i].Hash).ToList();
        Assert.True(
            differing.Count == 0,
            $"{differing.Count} frames differ from their full redraw, the first in {(differing.Count > 0 ? frames[differing[0]].Phase : "")}."
        );
    }

    /// <param name="sideBySide">Draws straight into the surface's pixels, where several cores may paint at once.</param>
    private static List<Frame> Play(bool reusesStills, bool sideBySide)
    {
        using var game = new GameDriver(new DriveOptions { Seed = 1 });
        using var surface = SKSurface.Create(Window);
        List<Frame> frames = [];
        void Step(string phase)
        {
            game.Step();
            var renderer = game.World.Get<Renderer>();
            renderer.ReusesStills = reusesStills;
            if (sideBySide)
                renderer.Draw(surface, complete: true);
            else
                renderer.Draw(surface.Canvas, complete: true);
            using var pixels = surface.PeekPixels();
            var stage = game.World.Get<StageView>();
            frames.Add(
                new(
                    phase,
                    Convert.ToHexString(SHA256.HashData(pixels.GetPixelSpan())),
                    stage.Stills.Count > 0,
                    stage.Spheres.LastCount > 0
                )
            );
        }

        game.ReachOwnBreak();
        for (var i = 0; i < 60; i++)
            Step("the aim");
        game.Shoot(TableHands.FullPower);
        for (var left = 60 * 30; PVPController.instance.isFirstPole && left > 0; left--)
            Step("the break");
        for (var i = 0; i < 120; i++)
            Step("the next turn");
        game.Press(Key.Escape);
        for (var i = 0; i < 30; i++)
            Step("the question");
        Assert.True(game.Screen.Shows("leaveBtn"));

        // Nothing in a match changes the table's frame, but whatever changes a still picture must show at once.
        var tableFrame = Assert.IsType<Sprite>(game.World.Scene.Find("Frame"));
        tableFrame.Tint = new(0.5f, 0.5f, 0.5f);
        for (var i = 0; i < 10; i++)
            Step("a tinted frame");
        tableFrame.Position += new Vector3(0.05f, 0, 0);
        for (var i = 0; i < 10; i++)
            Step("a moved frame");
        return frames;
    }

    private readonly record struct Frame(string Phase, string Hash, bool FromLayer, bool BallsSideBySide);
}
