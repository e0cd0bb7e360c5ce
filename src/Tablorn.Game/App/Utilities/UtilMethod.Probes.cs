using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.App.Utilities;

// Lines and dots that a developer draws over the table to see what a search or a cast did.
public sealed partial class UtilMethod
{
    private const string FlagTemplatePath = GlobalConstant.GAME_PATH + "FlagPoint";
    private const float FlagDepth = -3;
    private const float FlagScale = 0.2f;

    private Node? _lineRoot;
    private Node? _pointRoot;
    private Line? _probeLine;

    /// <summary>Draws one more line, cyan unless a colour is given.</summary>
    public Line getLineRander(ReadOnlySpan<Vector3> points, Color? color = null)
    {
        var line = new Line
        {
            Name = "ProbeNeedle",
            Layer = TableLayers.GamePlay,
            Tint = color ?? new Color(0, 1, 1),
        };
        line.SetPoints(points);
        return ProbeRoot(ref _lineRoot, "LineRoot").Add(line);
    }

    /// <summary>Draws a line on the first call, and moves that line on later ones.</summary>
    public void setLineRander(ReadOnlySpan<Vector3> points, Color? color = null)
    {
        if (_probeLine is { IsLive: true })
            _probeLine.SetPoints(points);
        else
            _probeLine = getLineRander(points, color);
    }

    public void clearLine()
    {
        _lineRoot?.Destroy();
        _probeLine = null;
    }

    public void addImgFlag(Vector3 point, Color? color = null)
    {
        var flag = (Visual)
            World.Current.Templates.Instantiate(FlagTemplatePath, ProbeRoot(ref _pointRoot, "PointRoot"));
        (flag.Position, flag.Scale, flag.Tint) = (point with { Z = FlagDepth }, new(FlagScale), color ?? flag.Tint);
    }

    public void clearImgFlag() => _pointRoot?.Destroy();

    [Template(FlagTemplatePath)]
    private static Sprite BuildFlag() => new(Art.Glow) { Size = Vector2.One, Layer = TableLayers.GamePlay };

    private static Node ProbeRoot(ref Node? root, string name) =>
        root is { IsDoomed: false }
            ? root
            : root = World.Current.Scene.Spawn(new Node(name) { Layer = TableLayers.GamePlay });
}
