using Tablorn.Game.App.Utilities;
using Tablorn.Game.Table.State;

namespace Tablorn.Game.Table.Cues;

/// <summary>The stick. It turns about the cue ball's centre with its butt along its own +x, and slides along that line.</summary>
public sealed class CueStick : Node
{
    /// <summary>From the ball's centre to the resting tip, which a thrust just brings to the ball.</summary>
    private const float TipGap = 0.44f;

    private const float ThrustRadii = 1.5f;
    private const float ThrustSeconds = 0.1f;
    private const float HalfTurn = 180;
    private const float Depth = -4;

    private static readonly Vector2 PictureSize = new(4.4f, 0.376f);
    private static readonly Vector3 ShadowOffset = new(0.04f, -0.13f, 2);

    private readonly Sprite _shadow;
    private Vector3 _ballCentre;
    private float _pull;

    public CueStick()
        : base("Cue")
    {
        var middle = new Vector3(TipGap + PictureSize.X / 2, 0, 0);
        Children =
        [
            _shadow = new Sprite(CueArt.Shadow) { Angle = HalfTurn },
            Style = new Sprite
            {
                Name = "Style",
                Size = PictureSize,
                Position = middle,
                Angle = HalfTurn,
            },
            new Node("PositionDetector") { Position = middle },
        ];

        // A long stick would reach past the rails to the HUD's controls: it stays over the table.
        _shadow.WorldClip = Style.WorldClip = TableSpace.OuterEdge;
    }

    /// <summary>The cue's flat picture.</summary>
    public Sprite Style { get; }

    /// <summary>The way that a stroke would send the cue ball.</summary>
    public Vector3 Direction => Vector3.Transform(-Vector3.UnitX, Rotation);

    /// <summary>How far the stick is drawn back from its rest.</summary>
    public float Pull
    {
        get => _pull;
        set
        {
            _pull = value;
            WorldPosition = (_ballCentre - Direction * value) with { Z = Depth };
            _shadow.WorldPosition = Style.WorldPosition + ShadowOffset;
        }
    }

    /// <summary>Brings the stick to rest behind a ball.</summary>
    public void Address(Vector3 ballCentre) => (_ballCentre, Pull) = (ballCentre, 0);

    public void TurnTo(float angle) => (Angle, Pull) = (angle, _pull);

    /// <summary>Aims at a world point; at the ball's own centre, along +x.</summary>
    public void PointAt(Vector3 point)
    {
        this.KillTweens();
        var bearing = UtilMethod.instance.GetAnglee(_ballCentre, point);
        TurnTo((double.IsNaN(bearing) ? 0 : (float)bearing) - HalfTurn);
    }

    /// <summary>Turns by some degrees, the short way round.</summary>
    public Tween Swing(double degrees, float seconds)
    {
        this.KillTweens();
        return World.Tweens.Value(
            this,
            Angle,
            Angle + (float)Math.IEEERemainder(degrees, 2 * HalfTurn),
            seconds,
            TurnTo
        );
    }

    /// <summary>Drives the tip up to the ball.</summary>
    public Tween Thrust()
    {
        this.KillTweens();
        var reach = ThrustRadii * GameController.instance.ballRadius;
        return World.Tweens.Value(this, Pull, -reach, ThrustSeconds, pull => Pull = pull).Eased(Ease.OutExpo);
    }
}
