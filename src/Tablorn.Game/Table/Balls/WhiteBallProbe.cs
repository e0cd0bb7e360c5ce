using Tablorn.Game.App;
using Tablorn.Game.Table.State;
using Tablorn.Physics;

namespace Tablorn.Game.Table.Balls;

/// <summary>
/// Makes an aimed shot's first contact happen exactly where the aim line showed it: the cue ball passes through the
/// other balls until its path reaches one, and is then put on the ghost ball.
/// </summary>
public sealed class WhiteBallProbe : Component
{
    private Rigidbody _rigidbody = null!;
    private PhysicsWorld _physics = null!;
    private bool _isBow;
    private Vector3 _shotDirection;
    private Vector3 _circleShotPos;
    private Vector3 _initShotPos;

    /// <summary>The tag of the ball that the aim line ends on; empty when it ends on a cushion.</summary>
    public string aimBallNumber { get; set; } = "";

    /// <summary>Called just before the cue's impulse.</summary>
    /// <param name="aim">The aim line ends on a ball.</param>
    /// <param name="circle">The ghost ball's place, in world space.</param>
    public void bow(bool aim, Vector3 dir, Vector3 circle)
    {
        (_isBow, _shotDirection, _circleShotPos, _initShotPos) = (aim, dir, circle, Node.WorldPosition);
        Node.Layer = aim ? TableLayers.CueBall : TableLayers.Balls;
    }

    protected override void OnCreate()
    {
        _rigidbody = Node.GetComponent<Rigidbody>();
        _physics = PhysicsWorld.Of(World);
        _physics.Stepping += Probe;
    }

    protected override void OnDestroy() => _physics.Stepping -= Probe;

    private void Probe(float stepSeconds)
    {
        // A ball that stops short must not be snapped when it is next moved by hand.
        _isBow &= !_rigidbody.IsSleeping;
        if (!_isBow)
            return;

        // Looking one step ahead keeps a fast ball from reaching a cushion behind its target first.
        var position = Node.WorldPosition;
        var reach = Vector3.Distance(_initShotPos, position) + _rigidbody.Velocity.Length() * stepSeconds;
        if (
            !_physics.SphereCast(
                _initShotPos,
                GameController.instance.ballRadius,
                _shotDirection,
                reach,
                LayerMask.Of(TableLayers.Balls),
                out _
            )
        )
            return;

        _isBow = false;
        Node.WorldPosition = _circleShotPos with { Z = position.Z };
        Node.Layer = TableLayers.Balls;
    }
}
