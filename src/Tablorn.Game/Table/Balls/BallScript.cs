using Tablorn.Game.App;
using Tablorn.Game.Table.Pockets;
using Tablorn.Game.Table.State;
using Tablorn.Physics;
using Tablorn.Physics.Shapes;
using Tablorn.Rules;

namespace Tablorn.Game.Table.Balls;

/// <summary>One ball: it knows when it has come to rest, sinks when a pocket takes it, and comes back into play.</summary>
public sealed partial class BallScript : Component
{
    public const float SinkSeconds = 0.15f;

    private const float _initDrag = (float)Ball.DefaultDrag;
    private const float _initAngularDrag = 0.48f;
    private const float MaxAngularVelocity = 150;
    private const int HoldOffFrames = 20;
    private const float LaunchSeconds = 1;
    private const float SunkSeconds = 0.2f;

    /// <summary>The squared speed below which a ball counts as still.</summary>
    private const float minVelocity = 0.01f;

    private const float minAngularVelocity = 0.1f;

    private SphereCollider _collider = null!;
    private FakeShadowController? _fakeShadowController;
    private bool _checkSpeed;
    private int _frameCount;
    private bool _intoPot;
    private IDisposable? _leaving;

    public StructBallInitInfo ballInfo { get; private set; } = null!;

    /// <summary>The ball was struck or touched on this shot, and has not yet come to rest or left the table.</summary>
    public bool isActive { get; private set; }

    public bool isOnTabel { get; set; } = true;

    public bool IsCueBall => ballInfo.id == BallNumbers.Cue;

    /// <summary>A pocket has taken the ball, and it has not been put back.</summary>
    public bool IsPotted => _intoPot;

    public Rigidbody Body { get; private set; } = null!;

    /// <summary>Where a tap aims at this ball; the cue ball has none.</summary>
    public BallCheckPoint? ballCheckPoint { get; set; }

    private static float Radius => GameController.instance.ballRadius;

    public void setBallInfo(StructBallInitInfo info)
    {
        ballInfo = info;
        Enabled = true;
        Node.Tag = info.tag;
        Node.Name = BallNumbers.NameOf(info.number);
        Node.Position = info.position;
        _fakeShadowController = Node.FindComponent<FakeShadowController>();
        ResetLayer();
    }

    public StructBallInitInfo getBallInfo() => ballInfo;

    /// <summary>Counts the cue ball as moving from the start of the stroke, before the cue has reached it.</summary>
    public void Launch()
    {
        isActive = true;
        Enabled = false;
        After(LaunchSeconds, () => Enabled = true);
    }

    /// <summary>Puts the ball on the layer that it has between shots.</summary>
    public void ResetLayer() => Node.Layer = IsCueBall ? TableLayers.CueBall : TableLayers.Balls;

    /// <summary>Stops the ball, and hands what it touched to the shot's record.</summary>
    public void sleepRigidbody()
    {
        Body.Sleep();
        (Body.Drag, Body.AngularDrag) = (_initDrag, _initAngularDrag);
        isActive = false;
        _isBumper = false;
        _bumperPower = Vector3.Zero;
        setBowData();
    }

    /// <summary>Sinks the ball. An object ball then goes to the tray, if the table has one.</summary>
    public void force2Pot()
    {
        if (_intoPot)
            return;

        Body.Constraints = Constraints.Frozen;
        _collider.Enabled = false;
        _intoPot = isActive = true;
        _fakeShadowController?.setShadow(false);
        setChangeState();
        World
            .Tweens.Progress(Node, SinkSeconds, ShowSunk)
            .Eased(Ease.InQuad)
            .Unscaled()
            .OnComplete(() => _leaving = After(SunkSeconds, LeaveTable));
    }

    /// <summary>Takes the ball out of sight at once.</summary>
    public void Hide()
    {
        Node.Active = false;
        _fakeShadowController?.setShadow(false);
    }

    /// <summary>Frees the ball from the bed, so that it can drop.</summary>
    public void freezePostionZ() => Body.Constraints = Constraints.None;

    /// <summary>Holds a ball that is on the table to the bed again.</summary>
    public void setOnTable()
    {
        if (!isOnTabel)
            return;

        Body.Constraints = Constraints.OnBed;
        Node.Position = TableSpace.OnBed(Node.Position.AsVector2());
        _intoPot = false;
    }

    /// <summary>Brings the ball back into play where it stands, at full size, from a pocket or from the tray.</summary>
    public void resetState()
    {
        Node.KillTweens();
        _leaving?.Dispose();
        PvPBallTrayScript.instance?.TakeOut(Node);
        ShowSunk(0);
        isOnTabel = true;

        // A watched table's balls move only as the shooter's samples say.
        Body.IsKinematic = GameController.instance.IsWatching;
        setOnTable();
        sleepRigidbody();
        GameController.instance.Register(this);
        _collider.Enabled = Node.Active = true;
        _fakeShadowController?.setShadow(true);
        refreshClickRange();
    }

    /// <summary>Brings the ball back into play on a spot under the node "Balls".</summary>
    public void Respot(Vector2 spot)
    {
        Node.Position = TableSpace.OnBed(spot);
        resetState();
    }

    /// <summary>Puts the ball back where the table was set up with it.</summary>
    public void resetBallInfo()
    {
        Respot(ballInfo.position.AsVector2());
        ResetLayer();
    }

    public void refreshClickRange() => ballCheckPoint?.setPos();

    protected override void OnCreate()
    {
        _collider = Node.GetComponent<SphereCollider>();
        _collider.ContactEntered += Touch;
        Body = Node.GetComponent<Rigidbody>();
        (Body.Drag, Body.AngularDrag, Body.MaxAngularVelocity) = (_initDrag, _initAngularDrag, MaxAngularVelocity);
        Enabled = false;
    }

    protected override void OnUpdate()
    {
        if (_checkSpeed)
        {
            _checkSpeed = ++_frameCount < HoldOffFrames;
            return;
        }

        // A ball that a pocket has caught is slow, but must not stop on the lip.
        if (_intoPot || Body.IsFalling)
            return;

        if (
            !Body.IsSleeping
            && Body.Velocity.LengthSquared() < minVelocity
            && Body.AngularVelocity.Length() < minAngularVelocity
        )
            Body.Sleep();
        if (!isActive)
            return;

        setChangeState();
        (_checkSpeed, _frameCount) = (true, 0);
        if (Body.IsSleeping)
            sleepRigidbody();
    }

    /// <summary>Shrinks the ball and fades it into the dark of the pocket; 0 is a ball on the cloth.</summary>
    private void ShowSunk(float depth) => (Node.Scale, Node.Alpha) = (new(2 * Radius * (1 - depth)), 1 - depth);

    private void LeaveTable()
    {
        sleepRigidbody();
        isOnTabel = false;
        Body.IsKinematic = true;
        refreshClickRange();
        if (!IsCueBall && PvPBallTrayScript.instance is { } tray)
            tray.CreateNewBall(Node);
        else
            Hide();
    }
}
