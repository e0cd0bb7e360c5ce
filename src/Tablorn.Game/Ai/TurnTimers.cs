namespace Tablorn.Game.Ai;

/// <summary>The waits of a turn. They end together when the turn is lost, and with their owner.</summary>
public sealed class TurnTimers(Component owner)
{
    private readonly List<IDisposable> _pending = [];

    public void After(float seconds, Action action) => _pending.Add(owner.After(seconds, action));

    public void CancelAll()
    {
        _pending.ForEach(timer => timer.Dispose());
        _pending.Clear();
    }
}
