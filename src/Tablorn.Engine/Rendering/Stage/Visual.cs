using System.Numerics;
using Tablorn.Engine.Scenes;

namespace Tablorn.Engine.Rendering.Stage;

/// <summary>A node that shows on the stage. The farthest is drawn first; at equal depth, the one that was shown first.</summary>
public abstract class Visual : Node
{
    /// <summary>A picture's units to one of the world: at this rate a sprite looks as large as an image widget.</summary>
    public const float DrawingUnits = 96;

    private StageView? _view;

    public Color Tint { get; set; } = Color.White;

    /// <summary>The rectangle of the world, between two opposite corners, outside which nothing of it shows; null for none.</summary>
    public (Vector2 From, Vector2 To)? WorldClip { get; set; }

    /// <summary>The world z by which the visual is sorted.</summary>
    internal virtual float Depth => WorldPosition.Z;

    /// <summary>From drawing units, with y down, to the world's x and y.</summary>
    internal virtual Matrix3x2 DrawingToWorld
    {
        get
        {
            var m = WorldMatrix;
            return Matrix3x2.CreateScale(1 / DrawingUnits, -1 / DrawingUnits)
                * new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        }
    }

    /// <summary>Draws around the origin, in drawing units with y down.</summary>
    internal abstract void Draw(Painter painter, StageView view);

    /// <summary>
    /// Asks for the art that <see cref="Draw"/> would show, while the visual shows nothing, faded out or scaled to
    /// nothing: so the frame in which it appears finds that art ready. It is called with an ink or a transform under
    /// which the painter draws nothing.
    /// </summary>
    internal virtual void AskForArt(Painter painter) { }

    /// <summary>
    /// The one picture that <see cref="Draw"/> would show, when it would show it as in the frames before; null for
    /// anything else. It may set the painter's transform as drawing does.
    /// </summary>
    internal virtual StillPicture? Still(Painter painter) => null;

    protected override void OnActivityChanged()
    {
        _view ??= World.Get<StageView>();
        if (IsActiveInScene)
            _view.Show(this);
        else
            _view.Hide(this);
    }
}
