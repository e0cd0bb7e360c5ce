using Tablorn.Game.App.Sound;
using Tablorn.Game.Table.Balls;

namespace Tablorn.Game.Table.Pockets;

/// <summary>A pocket. Its node's name is what the shot records store and what a called pocket is compared with.</summary>
public abstract class PocketScript : Component
{
    private TriggerCollider _trigger = null!;

    /// <summary>Deals with a ball that has just dropped.</summary>
    protected abstract void Take(BallScript ball);

    /// <summary>Lets a ball roll on to the middle of the pocket while it sinks.</summary>
    protected void Sink(BallScript ball)
    {
        ball.force2Pot();
        ball.Node.TweenWorldPosition(Node.WorldPosition, BallScript.SinkSeconds).Eased(Ease.OutQuad).Unscaled();
    }

    /// <summary>Takes a ball that the shooter's table saw drop here; a watched ball is never seen by the trigger.</summary>
    public void TakeRelayed(BallScript ball)
    {
        if (ball.IsPotted)
            return;

        Sfx.Pocket.Play();
        Take(ball);
    }

    protected override void OnCreate()
    {
        _trigger = Node.GetComponent<TriggerCollider>();
        _trigger.Entered += Enter;
    }

    protected override void OnDestroy() => _trigger.Entered -= Enter;

    private void Enter(Collider collider)
    {
        if (collider.Node.FindComponent<BallScript>() is not { IsPotted: false } ball)
            return;

        Sfx.Pocket.Play();
        Take(ball);
    }
}
