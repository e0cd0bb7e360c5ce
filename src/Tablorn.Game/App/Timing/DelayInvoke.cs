using Tablorn.Game.App.Utilities;

namespace Tablorn.Game.App.Timing;

/// <summary>One call delayed in game time. It outlives whoever asked for it, and is cancelled with its group.</summary>
public sealed class DelayInvoke : Component
{
    private Action? _invokee;
    private float _time;
    private string? _group;

    private static Node Root => World.Current.Get(static world => world.Scene.Spawn(new DelayInvokeRoot()));

    public static DelayInvoke call(Action? invokee, float time, string? group = null)
    {
        var delayed = MonoBehaviorFactory.getInstance<DelayInvoke>();
        (delayed._invokee, delayed._time, delayed._group) = (invokee, time, group);
        return delayed;
    }

    /// <summary>Cancels the calls of a group, or all if none is named. One made this very frame is not reached yet.</summary>
    public static void cancelAll(string? group = null)
    {
        foreach (var node in Root.Children.ToArray())
        {
            if (
                node.FindComponent<DelayInvoke>() is { } delayed
                && (string.IsNullOrEmpty(group) || delayed._group == group)
            )
                delayed.cancel();
        }
    }

    public void cancel()
    {
        _invokee = null;
        Node.Destroy();
    }

    protected override void OnStart()
    {
        Root.Add(Node);
        After(_time, Fire);
    }

    private void Fire()
    {
        var invokee = _invokee;
        cancel();
        invokee?.Invoke();
    }

    private sealed class DelayInvokeRoot() : Node(nameof(DelayInvokeRoot));
}
