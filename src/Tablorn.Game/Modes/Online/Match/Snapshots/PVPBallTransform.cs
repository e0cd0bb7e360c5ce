using Tablorn.Game.Modes.Online.Transport;
using Tablorn.Game.Table;
using Tablorn.Game.Table.Balls;
using Tablorn.Game.Table.State;

namespace Tablorn.Game.Modes.Online.Match.Snapshots;

/// <summary>
/// Samples a ball of the shooter's table for the other device: every few physics steps while it rolls, and at once
/// when it meets a ball or a cushion, so that the watcher's copy turns exactly where this one did.
/// </summary>
public sealed class PVPBallTransform(int ballNumber) : Component
{
    /// <summary>Movement on the cloth below this is none.</summary>
    private const float Still = 1e-7f;

    private SphereCollider _collider = null!;
    private BallScript _ball = null!;
    private PhysicsWorld _physics = null!;
    private Vector3 _lastTimePos;
    private int _posType;
    private int _frameCount;

    public int mBallNumber => ballNumber;

    protected override void OnCreate()
    {
        _collider = Node.GetComponent<SphereCollider>();
        _ball = Node.GetComponent<BallScript>();
        _physics = PhysicsWorld.Of(World);
        _physics.Stepping += OnStep;
        _collider.ContactEntered += OnContact;
        _collider.ContactExited += OnContactEnd;
    }

    protected override void OnDestroy()
    {
        _physics.Stepping -= OnStep;
        _collider.ContactEntered -= OnContact;
        _collider.ContactExited -= OnContactEnd;
    }

    private void OnStep(float seconds)
    {
        var rate = PVPConstants.Instance.sendFrameRate;

        // A rate of 0 samples the first step only; a potted ball rolls on in the tray, which the watcher does not see.
        var isDue = rate == 0 ? _frameCount == 0 : _frameCount % rate == 0;
        if (isDue && _ball.isOnTabel)
            SendBallPos();
        _frameCount++;
    }

    private void OnContact(Collision contact)
    {
        var tag = contact.Other.Node.Tag;
        if (tag.StartsWith(TagConstants.BALL, StringComparison.Ordinal))
            _posType = 1;
        else if (tag.StartsWith(TagConstants.BUMPER, StringComparison.Ordinal))
            _posType = 2;
        else if (_posType == 0)
            return;
        SendBallPos();
    }

    private void OnContactEnd(Collision contact) => _posType = 0;

    private void SendBallPos()
    {
        if (!PVPController.instance.isTurn2Player_1)
            return;

        var position = Node.Position;
        if (Math.Abs(position.X - _lastTimePos.X) < Still && Math.Abs(position.Y - _lastTimePos.Y) < Still)
            return;

        // The ball's first sample only marks where it starts.
        if (_lastTimePos != Vector3.Zero)
            PVPBallManager.Instance.AddSendBallPos(Wire.Sample(ballNumber, position, Node.Rotation, _posType));
        _lastTimePos = position;
    }
}
