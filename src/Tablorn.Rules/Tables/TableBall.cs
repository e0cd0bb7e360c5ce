using System.Numerics;
using Tablorn.Physics;
using Tablorn.Physics.Shapes;

namespace Tablorn.Rules.Tables;

/// <summary>
/// One ball of a <see cref="RefereeTable"/>, with the game's own watch over it: once a frame a slow ball is stopped,
/// a struck one only every so many frames, and what it touched goes to the shot's record when it comes to rest.
/// </summary>
internal sealed class TableBall
{
    /// <summary>The game's balls take the physics' drag, as a single-precision setting.</summary>
    private const float Drag = (float)Ball.DefaultDrag;
    private const float AngularDrag = 0.48f;
    private const float MaxAngularVelocity = 150;

    /// <summary>A struck ball is looked at again only after this many frames.</summary>
    private const int HoldOffFrames = 20;

    /// <summary>The cue ball is left alone this long after the stroke: a second, the first tenth of it before the impulse.</summary>
    private const int LaunchFrames = 18;

    /// <summary>The squared speed below which a ball counts as still.</summary>
    private const float StillSpeedSquared = 0.01f;

    private const float StillSpin = 0.1f;

    /// <summary>The faintest touch of the cue ball still stirs the ball, so that the player sees that it counted.</summary>
    private const float FaintImpulse = 0.005f;

    private const float NudgeImpulse = 0.01f;

    private readonly List<string> _touched = [];

    /// <summary>What the ball touched up to its last rest, as the shot's record holds it; written anew at each rest.</summary>
    private readonly List<string> _rested = [];
    private string _aimedBall = "";
    private bool _isActive;
    private bool _checkSpeed;
    private int _frameCount;
    private int _heldFrames;

    public TableBall(int number)
    {
        Number = number;
        Tag = BallNumbers.TagOf(number);
        Shape = new Ball
        {
            Drag = Drag,
            AngularDrag = AngularDrag,
            MaxAngularVelocity = MaxAngularVelocity,
            Constraints = Constraints.OnBed,
        };
    }

    public int Number { get; }

    /// <summary>What the record of a shot calls this ball.</summary>
    public string Tag { get; }

    public Ball Shape { get; }

    /// <summary>Where the ball was last put down, under the balls' node and in the world.</summary>
    public (Vector2 Local, Vector2 World)? Placed { get; set; }

    /// <summary>The numbers of the message that put it there, when one did.</summary>
    public (int X, int Y)? Wire { get; set; }

    /// <summary>The ball has not moved since it was put down.</summary>
    public bool IsWhereItWasPut => Placed is { } placed && placed.World == Shape.Position.ToVector3().AsVector2();

    public void StartShot()
    {
        _touched.Clear();
        _aimedBall = "";
        _isActive = _checkSpeed = false;
        _frameCount = _heldFrames = 0;
    }

    /// <summary>The cue ball is struck: it counts as moving from the stroke on, and the aimed ball heads its contacts.</summary>
    public void Launch(string aimedBall)
    {
        _aimedBall = aimedBall;
        _isActive = true;
        _heldFrames = LaunchFrames;
    }

    /// <param name="tag">What it touched, for the record; null for a touch that the record leaves out.</param>
    public void Touched(string? tag)
    {
        _isActive = true;
        if (tag is not null)
            _touched.Add(tag);
    }

    public void TouchedByCueBall(Contact contact)
    {
        _isActive = _checkSpeed = true;
        var strength = contact.Impulse.WithZ(0).ToVector3().Length();
        if (strength >= FaintImpulse)
            return;
        var cueSpeed = contact.Other is Ball cue ? cue.Velocity.ToVector3().Length() : 0;
        var nudge = strength > 0 ? strength + NudgeImpulse : NudgeImpulse * cueSpeed;
        var away = Shape.Position.ToVector3() - contact.Point.ToVector3();
        away.Z = 0;
        if (away != Vector3.Zero)
            Shape.AddImpulse(Vector3.Normalize(away) * nudge);
    }

    /// <summary>The game's look at the ball, once a frame.</summary>
    public void Update(Dictionary<int, List<string>> contacts)
    {
        if (_heldFrames > 0)
        {
            _heldFrames--;
            return;
        }
        if (_checkSpeed)
        {
            _checkSpeed = ++_frameCount < HoldOffFrames;
            return;
        }
        if (Shape.IsFalling)
            return;

        if (
            !Shape.IsSleeping
            && Shape.Velocity.ToVector3().LengthSquared() < StillSpeedSquared
            && Shape.AngularVelocity.ToVector3().Length() < StillSpin
        )
            Shape.Sleep();
        if (!_isActive)
            return;

        (_checkSpeed, _frameCount) = (true, 0);
        if (Shape.IsSleeping)
            Rest(contacts);
    }

    /// <summary>Hands what the ball touched since it last came to rest to the shot's record, in place of an earlier list.</summary>
    public void Rest(Dictionary<int, List<string>> contacts)
    {
        if (!_isActive)
            return;
        _rested.Clear();
        if (_aimedBall.Length > 0)
            _rested.Add(_aimedBall);
        _rested.AddRange(_touched);
        contacts[Number] = _rested;
        _touched.Clear();
        _isActive = false;
    }
}
