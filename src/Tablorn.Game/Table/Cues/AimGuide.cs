using Tablorn.Game.App;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Table.Balls;
using Tablorn.Game.Table.State;
using Tablorn.Physics;

namespace Tablorn.Game.Table.Cues;

/// <summary>The aiming aids: the line to the first contact, the ghost ball there, and the paths of both balls after it.</summary>
public sealed class AimGuide : Node
{
    private const float Depth = -3;
    private const float LongestAim = GlobalConstant.CHECK_RAY_LENGTH;
    private const float ThinStroke = 0.019f;
    private const float BoldStroke = 0.027f;
    private const float MarkerScale = 0.62f;

    /// <summary>The aim line starts this many radii from the cue ball's centre, just clear of it.</summary>
    private const float LineStartRadii = 1.2f;

    private readonly Line _aimLine = Stroke("Line1", Color.White, ThinStroke);
    private readonly Line _cueBallPath = Stroke("Line2", Color.White, ThinStroke);
    private readonly Line _objectBallPath = Stroke("Line3", Color.Lerp(Palette.Gold, Color.White, 0.3f), BoldStroke);
    private readonly Line _outline = Stroke("Outline", Color.White, ThinStroke);
    private readonly Disc _fill = new() { Tint = Color.White.WithAlpha(0.16f) };
    private readonly Sprite _wrongBall = new(TableArt.WrongRing) { Name = "WrongBall", Scale = new(MarkerScale) };
    private readonly CircleLineRenderer _circleRenderer = new();
    private readonly Node _circle;

    public AimGuide()
        : base("TargetLine")
    {
        Position = new(0, 0, Depth);
        Children =
        [
            _aimLine,
            _cueBallPath,
            _objectBallPath,
            _circle = new Node("Circle") { Components = [_circleRenderer], Children = [_wrongBall, _fill, _outline] },
        ];
    }

    /// <summary>The ball that the aim line ends on; null when it ends on a cushion.</summary>
    public BallScript? Target { get; private set; }

    /// <summary>The cue ball's centre at its first contact, in world space.</summary>
    public Vector3 Ghost { get; private set; }

    private static float Radius => GameController.instance.ballRadius;

    /// <summary>Sizes the ghost ball, once the balls have been built.</summary>
    public void FitToBalls()
    {
        _circleRenderer.init(_outline);
        _fill.Radius = _circleRenderer.Radius;
    }

    /// <param name="isLegal">Whether the ball of a number may be hit first. Any other gets a marker, and no paths.</param>
    /// <param name="extension">The diameters that the shooter's cue adds to the paths.</param>
    public void Draw(Vector3 cueBall, Vector3 direction, Func<int, bool> isLegal, float extension)
    {
        if (!PhysicsWorld.Current.SphereCast(cueBall, Radius, direction, LongestAim, TableLayers.Aim, out var hit))
            return;

        Ghost = cueBall + direction * hit.Distance;
        Target = hit.Collider.Node.FindComponent<BallScript>();
        _circle.Position = Ghost with { Z = 0 };
        Trace(_aimLine, cueBall, direction, LineStartRadii * Radius, hit.Distance - _circleRenderer.Radius);

        var isWrong = Target is not null && !isLegal(Target.ballInfo.number);
        _wrongBall.Active = isWrong;
        _outline.Active = _fill.Active = !isWrong;
        _cueBallPath.Active = _objectBallPath.Active =
            Target is not null && !isWrong && GameController.instance.showTargetLines;
        if (Target is not null && !isWrong)
            DrawPaths(cueBall, Target.Node.WorldPosition, extension);
    }

    private static Line Stroke(string name, Color color, float width) =>
        new()
        {
            Name = name,
            Tint = color,
            Width = width,
            Halo = Palette.Ink.WithAlpha(0.22f),
        };

    /// <summary>Draws the stretch of a ray between two distances, or nothing when there is no room for it.</summary>
    private static void Trace(Line line, Vector3 origin, Vector3 direction, float from, float to)
    {
        if (to > from)
            line.SetPoints(origin + direction * from, origin + direction * to);
        else
            line.SetPoints();
    }

    /// <summary>Draws a path from <paramref name="from"/> to its end, or to the cushion that cuts it short.</summary>
    private static void TracePath(Line line, Vector3 origin, Vector3 path, float from)
    {
        var direction = TableSpace.Direction(Vector3.Zero, path);
        var length = path.Length();
        if (
            length > 0
            && PhysicsWorld.Current.Raycast(
                origin,
                direction,
                length,
                LayerMask.Of(TableLayers.GamePlay),
                out var cushion
            )
        )
            length = cushion.Distance;
        Trace(line, origin, direction, from, length);
    }

    private void DrawPaths(Vector3 cueBall, Vector3 target, float extension)
    {
        var paths = ContactPaths.Predict(cueBall, Ghost, target, extension);
        TracePath(_objectBallPath, target + TableSpace.Direction(Ghost, target) * Radius, paths.ObjectBall, 0);
        TracePath(_cueBallPath, Ghost, paths.CueBall, _circleRenderer.Radius);
    }
}
