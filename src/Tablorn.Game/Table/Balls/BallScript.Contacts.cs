using Tablorn.Game.App.Sound;
using Tablorn.Game.Table.Shots;
using Tablorn.Rules;

namespace Tablorn.Game.Table.Balls;

// What the ball touches: the sounds, the record for the judge, and the computer's bank shots.
public sealed partial class BallScript
{
    private const float LoudestBallSpeed = 1.8f;
    private const float LoudestRailSpeed = 3.2f;

    /// <summary>A ball can chatter along a cushion; touches slower than this are silent.</summary>
    private const float AudibleSpeed = 0.05f;

    private const float BankSpeed = 1;
    private const float BankImpulse = 1;
    private const float FaintImpulse = 0.005f;
    private const float NudgeImpulse = 0.01f;

    private readonly List<string> _hitTags = [];
    private Vector3 _bumperPower;
    private bool _isBumper;

    /// <summary>Sends the cue ball toward a point after its first cushion, unless it has met a ball by then.</summary>
    public void setShotPower(Vector3 bankPoint) => _bumperPower = bankPoint;

    /// <summary>Hands what the ball touched to the shot's record, in place of an earlier list.</summary>
    public void setBowData()
    {
        var aimedBall = Node.FindComponent<WhiteBallProbe>()?.aimBallNumber ?? "";
        OnceBowData.Current.hitDictionary[ballInfo.number] =
            aimedBall.Length > 0 ? [aimedBall, .. _hitTags] : [.. _hitTags];
        _hitTags.Clear();
    }

    private static void PlayImpact(
        SoundManage.SoundsType sound,
        Collision collision,
        Vector3 velocity,
        float loudestSpeed
    )
    {
        if (collision.Speed >= AudibleSpeed)
            sound.Fire(Vector3.Sum(Vector3.Abs(velocity)) / loudestSpeed);
    }

    private void Touch(Collision collision)
    {
        var tag = collision.Other.Node.Tag;
        if (BallNumbers.IsObjectBallTag(tag))
            TouchObjectBall(collision, tag);
        else if (tag == TagConstants.BUMPER)
            TouchCushion(collision);
        else if (tag == TagConstants.WHITE_BALL)
            TouchCueBall(collision);
    }

    private void TouchObjectBall(Collision collision, string tag)
    {
        PlayImpact(Sfx.BallCollision, collision, collision.Other.Body?.Velocity ?? default, LoudestBallSpeed);
        isActive = true;
        _hitTags.Add(tag);
        if (!IsCueBall)
            return;

        _isBumper = true;
        OnceBowData.Current.CueBallContacts.Add(tag);
    }

    private void TouchCushion(Collision collision)
    {
        if (IsCueBall)
            Bank();
        else
            _hitTags.Add(TagConstants.BUMPER);

        PlayImpact(Sfx.Rail, collision, Body.Velocity, LoudestRailSpeed);
        isActive = true;
    }

    private void Bank()
    {
        if (_isBumper || _bumperPower == Vector3.Zero)
            return;

        _isBumper = true;
        if (Body.Velocity.Length() <= BankSpeed)
            return;

        _checkSpeed = true;
        Body.Velocity = Body.AngularVelocity = Vector3.Zero;
        Body.AddImpulse(TableSpace.Direction(Node.WorldPosition, _bumperPower) * BankImpulse);
    }

    // The faintest touch still stirs the ball, so that the player sees that it counted.
    private void TouchCueBall(Collision collision)
    {
        isActive = _checkSpeed = true;
        var strength = collision.Impulse.Length();
        if (strength >= FaintImpulse)
            return;

        var nudge =
            strength > 0 ? strength + NudgeImpulse : NudgeImpulse * (collision.Other.Body?.Velocity.Length() ?? 0);
        Body.AddImpulse(TableSpace.Direction(collision.Point, Node.WorldPosition) * nudge);
    }
}
