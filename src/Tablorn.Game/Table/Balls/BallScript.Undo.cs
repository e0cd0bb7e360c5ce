namespace Tablorn.Game.Table.Balls;

// Snapshots for the modes that can take a shot back.
public sealed partial class BallScript
{
    private readonly Dictionary<int, BallState> _stateDic = [];
    private int _stateIndex;

    /// <summary>Remembers where the ball stands, before a shot.</summary>
    public void setResetPos() => _stateDic[_stateIndex++] = new BallState(Node.WorldPosition, Node.WorldRotation);

    public void setChangeState() => _stateDic.GetValueOrDefault(_stateIndex - 1)?.isChangeState = true;

    /// <summary>Takes back the last remembered shot. A ball that did not move on it is left alone.</summary>
    public void resetPos()
    {
        if (_stateDic.GetValueOrDefault(--_stateIndex) is not { isChangeState: true } state)
            return;

        (Node.WorldPosition, Node.WorldRotation) = (state.pos, state.euler);
        resetState();
    }
}
