namespace Tablorn.Game.App.Effects;

/// <summary>Spreads a number over two seconds of frames, so that a label can roll up to it.</summary>
public sealed class NumberChangeScript : Component
{
    private const int _endFrame = 120;

    private int _frame;
    private long _targetValue;
    private Action<long, long>? _callback;
    private Node? _root;

    /// <summary>Reports what is left and what is counted on every frame, for as long as <paramref name="root"/> exists.</summary>
    public void action(long targetValue, Action<long, long> callback, Node root) =>
        (_targetValue, _callback, _root) = (targetValue, callback, root);

    protected override void OnUpdate()
    {
        Report(_targetValue / _endFrame * ++_frame);
        if (_frame < _endFrame)
            return;

        // Makes up for the remainder that whole steps leave.
        Report(_targetValue);
        Node.Destroy();
    }

    private void Report(long counted)
    {
        if (_root is { IsDestroyed: false })
            _callback?.Invoke(_targetValue - counted, counted);
    }
}
