using Tablorn.Game.Table.State;

namespace Tablorn.Game.Table.Play;

/// <summary>Waits for the end of a shot: for a frame on which no ball of the table moves.</summary>
public sealed class RestWatch : Component
{
    private IDisposable? _timer;
    private Action? _whenStill;

    public static bool AllBallsRest
    {
        get
        {
            foreach (var ball in GameController.instance.allBallScripts.Values)
                if (ball.isOnTabel && ball.isActive)
                    return false;
            return true;
        }
    }

    /// <summary>Starts waiting, in place of any earlier wait. Both times are game time.</summary>
    /// <param name="firstLookSeconds">How long after the stroke the balls are first looked at.</param>
    /// <param name="settleSeconds">The pause between their stop and <paramref name="stopped"/>.</param>
    public void Begin(float firstLookSeconds, float settleSeconds, Action stopped)
    {
        Cancel();
        _timer = After(firstLookSeconds, () => _whenStill = () => _timer = After(settleSeconds, stopped));
    }

    public void Cancel()
    {
        _timer?.Dispose();
        _whenStill = null;
    }

    protected override void OnUpdate()
    {
        if (_whenStill is not { } settle || !AllBallsRest)
            return;

        _whenStill = null;
        settle();
    }
}
