/*
 * Checks the marks that UtilMethod draws for debugging, flags under PointRoot and lines under
 * LineRoot. Each root appears with its first mark, and clearing removes it with all its children
 * by the next step, after which a new mark starts a fresh root.
 */
using Tablorn.Engine;
using Tablorn.Engine.Rendering.Stage;

namespace Tablorn.Game.Tests.App.Utilities;

/// <summary>The lines and flags that a developer draws over the table.</summary>
public sealed class ProbeTests : ShellTest
{
    private static UtilMethod Probes => UtilMethod.instance;

    [Fact]
    public void Flags_stand_at_their_points_in_front_of_the_table_in_their_tint_and_go_together()
    {
        var red = Color.Hex(0xFF0000);
        Probes.addImgFlag(new(1, 2, 0));
        Probes.addImgFlag(new(-3, .5f, 7), red);

        var flags = World.Scene.Find("PointRoot")!.Children.OfType<Visual>().ToList();
        // The given depth is ignored: 0 and 7 both become -3.
        Assert.Equal([new(1, 2, -3), new(-3, .5f, -3)], flags.Select(flag => flag.Position));
        Assert.Equal(red, flags[1].Tint);
        Assert.NotEqual(red, flags[0].Tint);

        Probes.clearImgFlag();
        // The root is looked up only after a step, by which time the removal has taken effect.
        Game.Step();
        Assert.Null(World.Scene.Find("PointRoot"));
        Probes.addImgFlag(Vector3.Zero);
        Assert.Single(World.Scene.Find("PointRoot")!.Children);
    }

    [Fact]
    public void The_probe_line_moves_where_further_lines_are_added_and_all_go_together()
    {
        Probes.setLineRander([Vector3.Zero, Vector3.UnitX]);
        Probes.setLineRander([Vector3.Zero, Vector3.UnitY]);
        // setLineRander keeps reusing one line, so its second call replaced the points. This call
        // adds a line of its own, which makes two in total.
        Probes.getLineRander([Vector3.UnitX, Vector3.UnitY]);

        var lines = World.Scene.Find("LineRoot")!.Children.OfType<Line>().ToList();
        Assert.Equal(
            [
                [Vector3.Zero, Vector3.UnitY],
                [Vector3.UnitX, Vector3.UnitY],
            ],
            lines.Select(line => line.Points)
        );

        Probes.clearLine();
        Game.Step();
        Assert.Null(World.Scene.Find("LineRoot"));
        Probes.setLineRander([Vector3.Zero, Vector3.UnitZ]);
        Assert.Single(World.Scene.Find("LineRoot")!.Children);
    }
}
